using Engine.Di;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using EventBus.Constants;
using Game.App.Buses;
using R3;

namespace Game.Ui.Gui;

/// <summary>
/// Stacks the screens a scene hands over while they show and reports their four stages on the "screens" bus. A
/// hidden screen is let go: its canvas goes off at the next late update and, when it asks for that, its object is
/// destroyed at the one after.
/// </summary>
public sealed class ScreensController : BaseGuiController<IScreen, ScreenType>, IScreensController
{
    public const string TagForLogs = "{Screens}";

    private const float ShownPlaneDistance = 10f;

    private readonly Dictionary<IScreen, CompositeDisposable> _disposables = [];
    private FrameProvider _lateUpdates = null!;

    public IBusWritable EventBus { get; private set; } = null!;

    protected override int DeltaBetweenLayers => 100;

    [Inject]
    public void Construct(IEventBusesProvider eventBusesProvider, GameHost host)
    {
        EventBus = eventBusesProvider.GetWritable(GuiEventBusConstants.Screens.Key);
        _lateUpdates = host.Reactive.LateUpdateFrames;
    }

    public override Task<T?> Get<T>(ScreenType itemType, DiContainer? container, CancellationToken cancellation = default) where T : class
    {
        if (showedItems.Find(s => s.ScreenType == itemType) is { } screen) return Task.FromResult((T?)screen);
        Log.Error($"{TagForLogs} Can't get screen template by type: {itemType}");
        return Task.FromResult<T?>(null);
    }

    public async Task Control(IScreen screenInstance)
    {
        var canvas = screenInstance.RootCanvas;
        canvas.SortingLayerName = defaultSortingLayerName;
        canvas.WorldCamera = UiCamera?.Camera;
        RecalculateOrders();
        // Not subscribed yet, so this hide reaches no bus.
        await screenInstance.Hide(true);
        screenInstance.Initialize();
        Subscribe(screenInstance);
    }

    private void Subscribe(IScreen screen)
    {
        if (_disposables.ContainsKey(screen)) return;
        var group = new CompositeDisposable();
        screen.OnScreenStartShowing.Subscribe(OnStartShowing).AddTo(group);
        screen.OnScreenShowed.Subscribe(s => EventBus.Send(GuiEventBusConstants.Screens.Showed, new ScreenData(s))).AddTo(group);
        screen.OnScreenStartHiding.Subscribe(s => EventBus.Send(GuiEventBusConstants.Screens.Hiding, new ScreenData(s))).AddTo(group);
        screen.OnScreenHidden.Subscribe(OnHidden).AddTo(group);
        screen.SceneObject.DestroyCancellationToken.Register(() => OnDestroyed(screen)).AddTo(group);
        _disposables.Add(screen, group);
    }

    private void OnStartShowing(IScreen screen)
    {
        showedItems.Add(screen);
        var canvas = screen.RootCanvas;
        canvas.WorldCamera = UiCamera?.Camera;
        canvas.PlaneDistance = ShownPlaneDistance;
        RecalculateOrders();
        EventBus.Send(GuiEventBusConstants.Screens.Showing, new ScreenData(screen));
    }

    private void OnHidden(IScreen screen)
    {
        showedItems.Remove(screen);
        if (_disposables.Remove(screen, out var group)) group.Dispose();
        EventBus.Send(GuiEventBusConstants.Screens.Hidden, new ScreenData(screen));
        screen.RootCanvas.WorldCamera = EmptyCamera;
        screen.Deinitialize();
        RecalculateOrders();
        LetGo(screen);
    }

    /// <summary>The canvas off at the first late update, the object destroyed at the second when the screen asks for it.</summary>
    private void LetGo(IScreen screen)
    {
        var step = 0;
        IDisposable? watch = null;
        watch = Observable.EveryUpdate(_lateUpdates).Subscribe(_ =>
        {
            step++;
            var gone = screen.SceneObject.IsGone();
            if (step == 1 && !gone)
            {
                screen.RootCanvas.Enabled = false;
                return;
            }
            if (step == 2 && !gone && screen.DestroyOnHide) SceneObject.Destroy(screen.SceneObject);
            watch!.Dispose();
        });
    }

    /// <summary>A destroyed screen leaves the stack, along with any entry already gone; its group stays, as nothing will fire it.</summary>
    private void OnDestroyed(IScreen screen)
    {
        showedItems.RemoveAll(s => ReferenceEquals(s, screen) || s is EngineObject { IsDestroyed: true } || s.SceneObject.IsGone());
        RecalculateOrders();
    }
}
