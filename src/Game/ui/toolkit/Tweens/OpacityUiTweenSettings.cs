/*
 * Carries one state's fade: its end alpha, timing and easing.
 */
using Engine.Tweens;

namespace Common.UI.UI;

public sealed class OpacityUiTweenSettings : UiTweenSettings, ITimedTweenSettings
{
    public float delay;
    public float duration;

    /// <summary>The end alpha.</summary>
    public float value;

    /// <summary>
    /// Its result is clamped to 0..1, and reaching 1 early ends the fade.
    /// </summary>
    public AnimationCurve curve = null!;

    public float Delay => delay;

    public float Duration => duration;
}
