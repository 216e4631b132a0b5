/*
 * Slides a rectangle from where it stands at preparation to an absolute end position, on the
 * timing kept by its base class.
 */
using System.Numerics;
using Engine.Ui;

namespace Common.UI.UI;

/// <summary>Moves a rectangle's anchored position to the strategy's end position.</summary>
public sealed class OffsetUITween : TimedUITween<OffsetUITweenStrategy, OffsetUITweenSettings>
{
    public RectTransform affector = null!;

    private Vector2 _from;

    public bool HasActualStrategy => Settings is not null;

    public override void PrepareEmulate(float fromTime)
    {
        base.PrepareEmulate(fromTime);
        // Taken once per run; Step blends from this fixed start, not from the last frame's
        // position.
        if (HasActualStrategy) _from = affector.AnchoredPosition;
    }

    protected override bool Step(OffsetUITweenSettings settings, float factor)
    {
        var u = Math.Clamp(factor, 0f, 1f);
        // From x 100 to offset 300, a curve value of 0.5 gives 200.
        affector.AnchoredPosition = _from + (settings.offset - _from) * settings.curve.Evaluate(u);
        return u >= 1f;
    }

    public void Apply(Vector2 from, Vector2 to, float factor) => affector.AnchoredPosition = from + (to - from) * factor;
}
