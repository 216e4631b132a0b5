namespace Game.Ecs.Battle.Views;

/// <summary>The procedural motion an animator state names for a battler rig's body, head and weapon.</summary>
public enum PoseKind
{
    /// <summary>No motion: the parts stay at rest.</summary>
    Custom,
    Idle,
    Walk,
    Run,
    Attack,
    Hit,
    /// <summary>Falls over and sinks; it holds there, as the dead stay down.</summary>
    Death,
    /// <summary>The fall run backwards: from where the death pose holds up to rest.</summary>
    Revive,
    Spawn,
}
