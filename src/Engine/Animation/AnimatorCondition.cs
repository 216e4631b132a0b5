namespace Engine.Animation;

/// <summary>One test of a transition: a parameter against a threshold.</summary>
public sealed class AnimatorCondition
{
    public string Parameter { get; set; } = "";

    public AnimatorConditionMode Mode { get; set; }

    public float Threshold { get; set; }
}
