namespace Engine.Animation;

public enum TimelineProperty
{
    LocalPosition,

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    LocalRotation,
    LocalScale,
}
