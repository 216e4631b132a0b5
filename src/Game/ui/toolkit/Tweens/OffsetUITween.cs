using System.Numerics;
using Engine.Ui;
using ThirdParty.Vexa.Runtime.Utils;

namespace Common.UI.UI;

/// <summary>Moves a rectangle's anchored position to the strategy's end position.</summary>
public sealed class OffsetUITween : TweenUIComponent
{
    public RectTransform affector = null!;

    private float _playTime;
    private OffsetUITweenStrategy? _actualStrategy;
    private bool _wasTriggeredDelay;
    private Vector2 _from;

    public bool HasActualStrategy => Settings is not null;

    public override void ApplyState(string state) => _actualStrategy = SelectStrategy<OffsetUITweenStrategy>(state);

    public override void AddStrategy() => SceneObject.AddComponent<OffsetUITweenStrategy>();

    public override void PrepareEmulate(float fromTime)
    {
        if (Settings is not { } settings) return;
        _playTime = Math.Max(fromTime, 0f);
        _wasTriggeredDelay = settings.delay < fromTime;
        _from = affector.AnchoredPosition;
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
        var u = Math.Clamp(TimeFactor(_playTime, settings.delay, settings.duration), 0f, 1f);
        affector.AnchoredPosition = _from + (settings.offset - _from) * settings.curve.Evaluate(u);
        return u >= 1f;
    }

    public void Apply(Vector2 from, Vector2 to, float factor) => affector.AnchoredPosition = from + (to - from) * factor;

    private OffsetUITweenSettings? Settings => _actualStrategy.IsDestroyedOrNull() ? null : _actualStrategy!.Settings;
}
