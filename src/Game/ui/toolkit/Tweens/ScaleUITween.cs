using System.Numerics;
using Engine.Ui;
using ThirdParty.Vexa.Runtime.Utils;

namespace Common.UI.UI;

/// <summary>
/// Scales a rectangle towards the strategy's end scale. The time factor is not clamped: the step that carries it
/// past 1 writes that overshoot and finishes, and it enters twice, through the curves and as the blend weight.
/// </summary>
public sealed class ScaleUITween : TweenUIComponent
{
    public RectTransform affector = null!;

    private float _playTime;
    private ScaleUITweenStrategy? _actualStrategy;
    private bool _wasTriggeredDelay;
    private Vector3 _from;

    public bool HasActualStrategy => Settings is not null;

    public override void ApplyState(string state) => _actualStrategy = SelectStrategy<ScaleUITweenStrategy>(state);

    public override void AddStrategy() => SceneObject.AddComponent<ScaleUITweenStrategy>();

    public override void PrepareEmulate(float fromTime)
    {
        if (Settings is not { } settings) return;
        _playTime = Math.Max(fromTime, 0f);
        _wasTriggeredDelay = settings.delay < fromTime;
        _from = affector.LocalScale;
    }

    public override bool Emulate(float deltaTime)
    {
        if (Settings is not { } settings) return true;
        _playTime += deltaTime;
        if (!_wasTriggeredDelay)
        {
            _wasTriggeredDelay = _playTime > settings.delay;
            if (!_wasTriggeredDelay) return false;
        }
        var f = TimeFactor(_playTime, settings.delay, settings.duration);
        Apply(_from, settings, f);
        return f >= 1f;
    }

    public void Apply(Vector3 from, ScaleUITweenSettings settings, float f)
    {
        var to = settings.Scale;
        var x = from.X + (to - from.X) * settings.XCurve.Evaluate(f);
        var y = from.Y + (to - from.Y) * settings.YCurve.Evaluate(f);
        var target = new Vector3(x, y, (x + y) / 2f);
        affector.LocalScale = from + (target - from) * f;
    }

    private ScaleUITweenSettings? Settings => _actualStrategy.IsDestroyedOrNull() ? null : _actualStrategy!.Settings;
}
