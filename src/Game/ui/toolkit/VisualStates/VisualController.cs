using Engine.Scenes;
using ThirdParty.Vexa.Runtime.Utils;

namespace Common.UI.UI;

/// <summary>
/// Plays a named visual state ("show", "hide", ...) over its child controllers and tween components, stepping on
/// the unscaled frame time so a paused or slowed game never stalls the interface. A nested controller gets only
/// the time past its parent's start delay, so delays along a path of the tree add up.
/// </summary>
public sealed class VisualController : Component, IUIShowable
{
    public const string ShowState = "show";
    public const string HideState = "hide";

    /// <summary>The longest start delay a state may have, in seconds.</summary>
    public const float MaxDelay = 50f;

    // The first step of a play, inside the call, so an immediate state is done before PlayState returns.
    private const float FirstStep = 0.01f;

    public List<VisualController> controllers = [];
    public List<TweenUIComponent> tweeners = [];
    public List<StateDelay> delays = [];

    private readonly List<IUIShowable> _itemsToUpdate = [];
    private float _delay;
    private bool _shouldUpdate;
    private float _passedTime;
    private float _prevFramePassTime;
    private CancellationTokenSource? _actualItem;

    public IUIShowable Showable => this;

    /// <summary>True while a played state is running.</summary>
    public bool IsPlaying => _shouldUpdate;

    public void Show(bool isImmediately = false) => _ = PlayState(ShowState, isImmediately);

    public void Hide(bool isImmediately = false) => _ = PlayState(HideState, isImmediately);

    /// <summary>Completes when the state has finished, or when a later play on this controller supersedes it.</summary>
    public Task PlayState(string state, bool isImmediately = false)
    {
        ArgumentNullException.ThrowIfNull(state);
        CancelActual();
        var source = new CancellationTokenSource();
        _shouldUpdate = true;
        _actualItem = source;
        IUIShowable self = this;
        self.ApplyState(state);
        self.AffectImmediately(isImmediately);
        self.PrepareEmulate(0f);
        CustomUpdate(FirstStep);
        if (_actualItem is null) return Task.CompletedTask;
        // The source is only a completion signal; a disposed source still answers whether it was cancelled.
        return SceneObject.Host.Tasks.WaitUntil(() => source.IsCancellationRequested);
    }

    /// <summary>One step of the running state.</summary>
    public void CustomUpdate(float deltaTime)
    {
        if (!_shouldUpdate) return;
        var finished = ((IUIShowable)this).Emulate(deltaTime);
        _shouldUpdate = !finished;
        if (finished) CancelActual();
    }

    protected override void Update() => CustomUpdate(SceneObject.Host.Time.UnscaledDeltaTime);

    void IUIShowable.ApplyState(string state)
    {
        _passedTime = 0f;
        _prevFramePassTime = 0f;
        _delay = DelayOf(state);
        _itemsToUpdate.Clear();
        _itemsToUpdate.AddRange(controllers);
        _itemsToUpdate.AddRange(tweeners);
        foreach (var item in _itemsToUpdate)
        {
            if (!item.IsDestroyedOrNull()) item.ApplyState(state);
        }
    }

    void IUIShowable.PrepareEmulate(float fromTime)
    {
        foreach (var item in _itemsToUpdate)
        {
            if (!item.IsDestroyedOrNull()) item.PrepareEmulate(fromTime);
        }
    }

    void IUIShowable.AffectImmediately(bool isImmediately)
    {
        foreach (var item in _itemsToUpdate)
        {
            if (!item.IsDestroyedOrNull()) item.AffectImmediately(isImmediately);
        }
    }

    bool IUIShowable.Emulate(float time)
    {
        _passedTime += time;
        if (_passedTime < _delay) return false;
        // The step that crosses the start delay hands on only the part past it.
        if (_passedTime > _delay && _prevFramePassTime <= _delay) time = _passedTime - _delay;
        var finished = true;
        foreach (var item in _itemsToUpdate)
        {
            if (item.IsDestroyedOrNull()) continue;
            finished &= item.Emulate(time);
        }
        _prevFramePassTime = _passedTime;
        return finished;
    }

    private float DelayOf(string state)
    {
        foreach (var entry in delays)
        {
            if (string.Equals(entry.name, state, StringComparison.Ordinal)) return Math.Clamp(entry.delay, 0f, MaxDelay);
        }
        return 0f;
    }

    private void CancelActual()
    {
        var source = _actualItem;
        if (source is null) return;
        _actualItem = null;
        source.Cancel();
        source.Dispose();
    }

    /// <summary>The start delay of one state.</summary>
    public sealed class StateDelay
    {
        public string name = "";
        public float delay;
    }
}
