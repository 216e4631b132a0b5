using ThirdParty.Vexa.Runtime.Utils;

namespace Common.UI.UI;

/// <summary>
/// A tween item that waits out its settings' delay, then runs for their duration: the play time, the wait and the
/// strategy of the state being played. What the run writes is the item's own.
/// </summary>
public abstract class TimedUITween<TStrategy, TSettings> : TweenUIComponent
    where TStrategy : BaseTweenStrategy<TSettings>, new()
    where TSettings : UiTweenSettings, ITimedTweenSettings
{
    private TStrategy? _actualStrategy;
    private float _playTime;
    private bool _wasTriggeredDelay;

    public override void ApplyState(string state) => _actualStrategy = SelectStrategy<TStrategy>(state);

    public override void AddStrategy() => SceneObject.AddComponent<TStrategy>();

    public override void PrepareEmulate(float fromTime)
    {
        if (Settings is not { } settings) return;
        _playTime = Math.Max(fromTime, 0f);
        _wasTriggeredDelay = settings.Delay < fromTime;
    }

    public override bool Emulate(float deltaTime)
    {
        if (Settings is not { } settings) return true;
        _playTime += deltaTime;
        if (!_wasTriggeredDelay)
        {
            _wasTriggeredDelay = _playTime > settings.Delay;
            if (!_wasTriggeredDelay) return false;
        }
        return Step(settings, TimeFactor(_playTime, settings.Delay, settings.Duration));
    }

    /// <summary>Writes the run at <paramref name="factor"/> of its time (not clamped); true when the item is done.</summary>
    protected abstract bool Step(TSettings settings, float factor);

    protected TSettings? Settings => _actualStrategy.IsDestroyedOrNull() ? null : _actualStrategy!.Settings;
}
