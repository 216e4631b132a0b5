/*
 * Carries the target index, timing and curve of one tween as writable fields, with get-only
 * properties that read those same fields live.
 */
using Engine.Tweens;

namespace Common.UI.UI;

public sealed class TransformTargetUITweenSettings : UiTweenSettings, ITimedTweenSettings
{
    /// <summary>Which of the item's targets it moves to.</summary>
    public int index;
    public float duration;
    public float delay;
    public AnimationCurve curve = null!;

    public int Index => index;

    public float Duration => duration;

    public float Delay => delay;

    public AnimationCurve Curve => curve;
}
