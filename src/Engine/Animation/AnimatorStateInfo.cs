namespace Engine.Animation;

/// <summary>Where an animator is: its state, and how far into it (1 per completed length; it keeps growing while looping).</summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => NameHash == Animator.StringToHash(name);
}
