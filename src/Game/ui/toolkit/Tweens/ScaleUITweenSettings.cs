/*
 * Carries one state's end scale, timing and per-axis easing.
 */
using Engine.Tweens;

namespace Common.UI.UI;

public sealed class ScaleUITweenSettings : UiTweenSettings, ITimedTweenSettings
{
    /// <summary>The end scale on x and y.</summary>
    public float scale = 1f;
    public float duration;
    public float delay;
    public AnimationCurve curve = null!;
    public bool customYCurve;
    public AnimationCurve yCurve = null!;

    public float Scale => scale;

    public float Duration => duration;

    public float Delay => delay;

    public AnimationCurve XCurve => curve;

    /// <summary>
    /// Falls back to the x curve unless customYCurve is set, so both axes ease alike and yCurve may
    /// stay unset.
    /// </summary>
    public AnimationCurve YCurve => customYCurve ? yCurve : curve;
}
