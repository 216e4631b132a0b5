using Engine.Ui;
using ThirdParty.Vexa.Runtime.Utils;

namespace Common.UI.UI;

/// <summary>Fades a group's alpha towards the strategy's end value.</summary>
public sealed class OpacityUITween : TweenUIComponent
{
    public CanvasGroup canvasGroup = null!;

    private OpacityUITweenStrategy? _actualStrategy;
    private float _from;
    private float _playTime;
    private bool _wasTriggeredDelay;

    public override void ApplyState(string state)
    {
        _from = canvasGroup.Alpha;
        _actualStrategy = SelectStrategy<OpacityUITweenStrategy>(state);
    }

    public override void AddStrategy() => SceneObject.AddComponent<OpacityUITweenStrategy>();

    public override void PrepareEmulate(float fromTime)
    {
        if (Settings is not { } settings) return;
        _playTime = Math.Max(fromTime, 0f);
        _wasTriggeredDelay = settings.delay < fromTime;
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
        var curved = settings.curve.Evaluate(u);
        canvasGroup.Alpha = _from + (settings.value - _from) * Math.Clamp(curved, 0f, 1f);
        // The end of the run finishes the item too, so a curve that never reaches 1 cannot hold its controller forever.
        return curved >= 1f || isImmediately || u >= 1f;
    }

    /// <summary>Alpha at <paramref name="factor"/> of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Apply(float from, float to, float factor) => canvasGroup.Alpha = from + Math.Clamp(factor, 0f, 1f) * (to - from);

    private OpacityUiTweenSettings? Settings => _actualStrategy.IsDestroyedOrNull() ? null : _actualStrategy!.Settings;
}
