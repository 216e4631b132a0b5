/*
 * Carries the end position, timing and easing of one state's slide; the timed base class reads
 * delay and duration through the interface.
 */
using System.Numerics;
using Engine.Tweens;

namespace Common.UI.UI;

public sealed class OffsetUITweenSettings : UiTweenSettings, ITimedTweenSettings
{
    /// <summary>The end anchored position itself, not a displacement.</summary>
    public Vector2 offset;
    public float duration;
    public float delay;
    /// <summary>
    /// Evaluated with time clamped to 0..1.
    /// </summary>
    public AnimationCurve curve = null!;

    public Vector2 Offset => offset;

    public float Duration => duration;

    public float Delay => delay;

    public AnimationCurve Curve => curve;
}
