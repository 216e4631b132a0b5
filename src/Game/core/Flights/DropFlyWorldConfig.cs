using System.Numerics;
using Engine.Tweens;

namespace Korvane;

/// <summary>How a dropped reward flies to its target: per-axis progress curves, size, fade and the point at which it pays.</summary>
public sealed class DropFlyWorldConfig
{
    public float flyDuration;

    public AnimationCurve xOffset = null!;

    public AnimationCurve yOffset = null!;

    public bool hasWorldTarget;

    public string worldTarget = "";

    public bool hasUiTarget;

    public string uiTarget = "";

    public bool hasViewportTarget;

    public Vector2 viewPortTarget;

    /// <summary>Transparency of the hero card over the flight (1 opaque); a config without one keeps the card opaque.</summary>
    public AnimationCurve? opacityCurve;

    public AnimationCurve scale = null!;

    /// <summary>Flight progress at which a coin or gem credits its currency; above 1 it never does.</summary>
    public float factorToStart;

    public float OpacityAt(float progress) => opacityCurve?.Evaluate(progress) ?? 1f;
}
