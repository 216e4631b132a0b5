namespace Engine.Animation;

/// <summary>The procedural motion a state gives the animator's body, head and weapon.</summary>
public enum PoseKind
{
    /// <summary>No motion: the parts stay at rest.</summary>
    Custom,
    Idle,
    Walk,
    Run,
    Attack,
    Hit,
    Death,
    Spawn,
}
