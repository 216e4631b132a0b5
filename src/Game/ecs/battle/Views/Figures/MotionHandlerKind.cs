namespace Game.Ecs.Battle.Views.Figures;

/// <summary>Which motion handler a view collects its movement with.</summary>
public enum MotionHandlerKind
{
    /// <summary>The root motion of its animations, turning towards the view direction at a limited speed.</summary>
    RootMotion,

    /// <summary>One world unit per second along the move direction, turning at once.</summary>
    ConstantVelocity,
}
