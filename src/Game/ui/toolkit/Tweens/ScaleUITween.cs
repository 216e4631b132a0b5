using System.Numerics;
using Engine.Ui;

namespace Common.UI.UI;

/// <summary>
/// Scales a rectangle towards the strategy's end scale. The time factor is not clamped: the step that carries it
/// past 1 writes that overshoot and finishes, and it enters twice, through the curves and as the blend weight.
/// </summary>
public sealed class ScaleUITween : TimedUITween<ScaleUITweenStrategy, ScaleUITweenSettings>
{
    public RectTransform affector = null!;

    private Vector3 _from;

    public bool HasActualStrategy => Settings is not null;

    public override void PrepareEmulate(float fromTime)
    {
        base.PrepareEmulate(fromTime);
        if (HasActualStrategy) _from = affector.LocalScale;
    }

    protected override bool Step(ScaleUITweenSettings settings, float factor)
    {
        Apply(_from, settings, factor);
        return factor >= 1f;
    }

    public void Apply(Vector3 from, ScaleUITweenSettings settings, float f)
    {
        var to = settings.Scale;
        var x = from.X + (to - from.X) * settings.XCurve.Evaluate(f);
        var y = from.Y + (to - from.Y) * settings.YCurve.Evaluate(f);
        var target = new Vector3(x, y, (x + y) / 2f);
        affector.LocalScale = from + (target - from) * f;
    }
}
