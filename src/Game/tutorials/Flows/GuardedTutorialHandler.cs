using Engine.Assets;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Timing;
using Engine.Ui;
using Game.App.TouchLock;
using Game.Tutorials.Helpers;
using Game.Tutorials.Framework;
using R3;

namespace Game.Tutorials.Flows;

/// <summary>
/// A tutorial's root component that runs one flow from its first frame under a guard: a cancellation stops the
/// tutorial quietly, any other failure is logged and stops it. Stopping emits the finish once, destroys the overlay,
/// releases every touch lock the tutorial holds and, when the flow had slowed the world, sets the time scale back to 1,
/// so no exit path leaves the player without input or in slow motion.
/// </summary>
public abstract class GuardedTutorialHandler : Component, ITutorialHandler
{
    public const float SlowTimeScale = 0.1f;

    private readonly Subject<ITutorialHandler> _finishedTutorial = new();
    private readonly CompositeDisposable _disposable = new();
    // The lifts and drag blocks of the running step, undone by the step or, when the tutorial stops first, by the stop.
    private readonly CompositeDisposable _stepHolds = new();
    private CompositeDisposable? _disposables = new();
    private CancellationTokenSource? _cancellationTokenSource = new();
    private bool _isHandled;
    private bool _worldSlowed;

    [Inject] private GameTime _time = null!;
    [Inject] private FrameScheduler _tasks = null!;
    [Inject] private AssetCatalog _assets = null!;

    public Observable<ITutorialHandler> OnTutorialFinished => _finishedTutorial;

    protected FrameScheduler Tasks => _tasks;

    /// <summary>The loaded overlay's object, hidden and destroyed when the tutorial stops.</summary>
    protected abstract Component? LoadedOverlay { get; }

    public void ForceStop()
    {
        if (_isHandled) return;
        _isHandled = true;
        _disposables?.Clear();
        _disposables?.Dispose();
        _disposables = null;
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource = null;
        _disposable.Dispose();
        TouchLocker.UnlockAll(this);
        _stepHolds.Dispose();
        RestoreWorldSpeed();
        _finishedTutorial.OnNext(this);
        RemoveOverlay().Forget();
    }

    protected override void OnDestroy() => ForceStop();

    /// <summary>The tutorial's steps; they end normally without stopping the tutorial.</summary>
    protected abstract Task RunFlow();

    protected abstract Task HideOverlay();

    /// <summary>Runs the flow under its guard; a cancellation counts as a stop, not a failure.</summary>
    protected async Task RunGuarded()
    {
        try
        {
            await RunFlow();
        }
        catch (OperationCanceledException)
        {
            ForceStop();
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
            ForceStop();
        }
    }

    /// <summary>Tests <paramref name="holds"/> once a frame from the next frame on and ends at the first test where it is false.</summary>
    protected async Task WaitWhile(Func<bool> holds)
    {
        await _tasks.NextFrame();
        await _tasks.WaitUntil(() => !holds());
    }

    protected IDisposable LockTouches() => TouchLocker.Lock(this);

    /// <summary>The world at a tenth of its speed while a step waits for the player.</summary>
    protected void SlowWorld()
    {
        _worldSlowed = true;
        _time.TimeScale = SlowTimeScale;
    }

    protected void RestoreWorldSpeed()
    {
        if (!_worldSlowed) return;
        _worldSlowed = false;
        _time.TimeScale = 1f;
    }

    /// <summary>The interface object a step needs, found by its registry key; a missing one fails the flow.</summary>
    protected static SceneObject Registered(string key) =>
        KeyedObjectRegistry.Get(key) ?? throw new InvalidOperationException($"No interface object is registered as '{key}'.");

    /// <summary>Lifts <paramref name="target"/> onto its own canvas on <paramref name="layer"/> at <paramref name="order"/>; the handle puts it back.</summary>
    protected IDisposable Lift(SceneObject target, string layer, int order) =>
        Hold(RectTransformCanvasAdder.MoveToCanvas(
            target.Transform as RectTransform ?? throw new InvalidOperationException($"'{target.Name}' is not an interface element and cannot be lifted."),
            layer,
            order));

    /// <summary>Stops drags on <paramref name="target"/> so no scroll view above it moves; the handle allows them again.</summary>
    protected IDisposable BlockDrags(SceneObject target) => Hold(DenyScrollExtenstion.StopDrag(target));

    /// <summary>
    /// Instantiates the overlay under the handler (local placement) and injects it through <paramref name="container"/>;
    /// a template that does not load or lacks <typeparamref name="T"/> fails the flow.
    /// </summary>
    protected async Task<T> LoadOverlay<T>(AssetReference template, DiContainer container) where T : Component
    {
        var instance = await _assets.InstantiateAsync(template, Transform)
            ?? throw new InvalidOperationException($"The overlay template '{template}' of '{Name}' could not be loaded.");
        if (instance.Get<T>() is not { } overlay)
        {
            SceneObject.Destroy(instance);
            throw new InvalidOperationException($"The overlay template '{template}' of '{Name}' has no {typeof(T).Name}.");
        }
        container.InjectGameObject(instance);
        return overlay;
    }

    private IDisposable Hold(IDisposable handle)
    {
        _stepHolds.Add(handle);
        return handle;
    }

    private async Task RemoveOverlay()
    {
        if (LoadedOverlay.IsGone()) return;
        await HideOverlay();
        if (LoadedOverlay is { } overlay && overlay.IsAlive()) SceneObject.Destroy(overlay.SceneObject);
    }
}
