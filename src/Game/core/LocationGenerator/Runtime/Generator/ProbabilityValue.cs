using Engine.Tweens;

namespace LocationGenerator.Runtime.Generator;

/// <summary>A keyed probability for designers, fixed or along a curve of forward steps.</summary>
public sealed class ProbabilityValue
{
    public string key = "";

    public bool curveValue;

    public AnimationCurve? curve;

    public float value;
}
