using Engine.Diagnostics;
using Engine.Ui;
using R3;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace UI.CustomUiElements;

/// <summary>
/// A button that repeats its click while held: after a start delay the hold clicks at intervals taken from a list,
/// the last entry serving every later repeat, so repeats can speed up as the hold goes on. A tap still clicks once on
/// release, never throttled by its own gap; releasing a hold adds no click.
/// </summary>
public sealed class UpgradeButton : Button
{
    /// <summary>How long a press lasts before it becomes a hold, in seconds.</summary>
    public float startProcessHoldDelay;

    /// <summary>The interval before the first, second, ... repeat, in seconds; the last entry serves all later ones.</summary>
    public List<float> delaysForHoldClicks = [];

    private CompositeDisposable _disposable = new();
    private float _pressTime;
    private bool _isProcessPress;
    private float _timeLastHoldClick = -1f;
    private int _holdClicksCount;
    private bool _reportedNoIntervals;

    public override float TimeBetweenClicks => 0f;

    public override void OnPointerExit(PointerEventData eventData)
    {
        ResetPress();
        base.OnPointerExit(eventData);
    }

    /// <summary>Ends a hold as a release does.</summary>
    public void ResetPress()
    {
        if (_isProcessPress)
        {
            _timeLastHoldClick = -1f;
            _holdClicksCount = 0;
        }
        _disposable.Dispose();
    }

    protected override bool OnDown(PointerEventData data)
    {
        _disposable.Dispose();
        _disposable = new CompositeDisposable();
        _isProcessPress = false;
        _pressTime = Now;
        // Hold ticks pause while the button cannot be used (the player cannot pay, say) without ending the hold.
        Observable.EveryUpdate(SceneObject.Host.Reactive.UpdateFrames)
            .Where(_ => IsEnabledButton)
            .Subscribe(_ => ProcessUpgrades())
            .AddTo(_disposable);
        var press = _disposable;
        WasDrag.Where(dragged => dragged).Subscribe(_ => press.Dispose()).AddTo(_disposable);
        return true;
    }

    protected override bool OnUp(PointerEventData data)
    {
        ResetPress();
        return true;
    }

    protected override bool IsAllowedProcessClick() => !_isProcessPress && base.IsAllowedProcessClick();

    protected override void OnDestroy()
    {
        _disposable.Dispose();
        base.OnDestroy();
    }

    /// <summary>The hold tick: each repeat fires in the first frame after its interval, measured from the previous repeat.</summary>
    private void ProcessUpgrades()
    {
        var now = Now;
        if (!_isProcessPress)
        {
            // Without intervals there is nothing to repeat, so the press stays a plain one and clicks on release.
            if (delaysForHoldClicks.Count == 0)
            {
                ReportNoIntervals();
                return;
            }
            if (now - _pressTime <= startProcessHoldDelay) return;
            _isProcessPress = true;
            OnStartProcessHold();
        }
        var i = Math.Min(_holdClicksCount, delaysForHoldClicks.Count - 1);
        if (delaysForHoldClicks[i] >= now - _timeLastHoldClick) return;
        WasClicked();
        _holdClicksCount++;
        _timeLastHoldClick = now;
    }

    private void OnStartProcessHold() => _timeLastHoldClick = _pressTime;

    private void ReportNoIntervals()
    {
        if (_reportedNoIntervals) return;
        _reportedNoIntervals = true;
        Log.Warning($"The upgrade button '{SceneObject.Name}' has no hold intervals, so holding it repeats nothing.");
    }
}
