namespace Engine.Animation;

public enum TimelineInterpolation
{
    Linear,

    /// <summary>Eases in and out of every key.</summary>
    Smooth,
}
