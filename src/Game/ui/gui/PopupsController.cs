using System.Numerics;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tasks;
using EventBus.Constants;
using Game.App.Buses;
using Game.App.Pools;
using R3;

namespace Game.Ui.Gui;

/// <summary>
/// Hands out pooled popups by type, injected with the caller's container and initialised, hidden for the caller
/// to show. While popups show it stacks them, puts them on the interface camera and reports their four stages on
/// the "popups" bus; a hidden popup goes back to its pool. A request that cannot be served ends with nothing, so
/// its caller goes on without the popup.
/// </summary>
public sealed partial class PopupsController : BaseGuiController<IPopup, PopupType>, IPopupsController
{
    public const string TagForLogs = "{Popups}";

    private const float HiddenPlaneDistance = 20f;
    private const float ShownPlaneDistance = 10f;

    public PopupInstanceProvider popupInstanceProvider = null!;

    private readonly List<QueueItem> _popupsQueue = [];
    private readonly Dictionary<IPopup, CompositeDisposable> _disposables = [];
    private FrameScheduler _tasks = null!;
    private DiContainer _projectContainer = null!;

    public IBusWritable EventBus { get; private set; } = null!;

    public bool IsAnyPopupActive => showedItems.Count > 0;

    protected override int DeltaBetweenLayers => 100;

    [Inject]
    public void Construct(IEventBusesProvider eventBusesProvider, GameHost host)
    {
        EventBus = eventBusesProvider.GetWritable(GuiEventBusConstants.Popups.Key);
        _tasks = host.Tasks;
        _projectContainer = host.Project.Container;
    }

    public override Task<T?> Get<T>(PopupType itemType, DiContainer? container, CancellationToken cancellation = default) where T : class =>
        Get<T>(itemType, container, false, cancellation);

    public async Task<T?> Get<T>(PopupType screenType, DiContainer? container, bool ignoreQueue, CancellationToken cancellation = default) where T : class, IPopup
    {
        var holder = new Holder<T>();
        // Every request may be served while others show: popups stack rather than wait their turn.
        var item = new QueueItem(screenType, true, popup => Deliver(holder, popup), container ?? _projectContainer);
        _popupsQueue.Add(item);
        TryGet();
        await _tasks.WaitUntil(() => holder.Done || cancellation.IsCancellationRequested, FramePhase.PostUpdate);
        if (cancellation.IsCancellationRequested)
        {
            _popupsQueue.Remove(item);
            holder.Abandoned = true;
            if (holder.Result is { } late) Release(late);
            return null;
        }
        if (holder.Result is not { } popup) return null;
        // Not subscribed yet, so this hide reaches no bus; the popup's own hooks leave it in its hidden look.
        await popup.Hide(true);
        popup.EnabledCanvases = true;
        Subscribe(popup);
        return popup;
    }

    public bool TryCloseLast()
    {
        if (showedItems.Count == 0) return false;
        showedItems[^1].Hide(false).Forget();
        return true;
    }

    public IPopup? GetShowedPopupByType(PopupType popupType) => showedItems.Find(p => p.PopupType == popupType);

    private void Deliver<T>(Holder<T> holder, IPopup? popup) where T : class, IPopup
    {
        holder.Done = true;
        if (popup is null) return;
        popup.EnabledCanvases = false;
        if (holder.Abandoned)
        {
            Release(popup);
            return;
        }
        if (popup is not T typed)
        {
            Log.Error($"{TagForLogs} The popup of type {popup.PopupType} is a {popup.GetType().Name}, not a {typeof(T).Name}");
            Release(popup);
            return;
        }
        holder.Result = typed;
    }

    /// <summary>Serves the first waiting request, or the first that may go over shown popups.</summary>
    private void TryGet()
    {
        if (_popupsQueue.Count == 0) return;
        var item = showedItems.Count == 0 ? _popupsQueue[0] : _popupsQueue.Find(q => q.ignoreQueue);
        if (item is not null) GetItemFromQueue(item).Forget();
    }

    private async Task GetItemFromQueue(QueueItem item)
    {
        // Out of the queue before anything is awaited, so a request is never served twice.
        _popupsQueue.Remove(item);
        SceneObject? instance = null;
        var answered = false;
        try
        {
            instance = await popupInstanceProvider.TryGetInstance(item.popupType);
            if (instance is null || instance.Get<IPopup>() is not { } popup)
            {
                Log.Error($"{TagForLogs} Can't get popup template by type: {item.popupType}");
                return;
            }
            instance.Transform.SetParent(rootTransform, worldPositionStays: true);
            instance.Transform.LocalPosition = Vector3.Zero;
            Inject(instance, item.container);
            popup.Initialize();
            var canvas = popup.RootCanvas;
            canvas.WorldCamera = EmptyCamera;
            canvas.PlaneDistance = HiddenPlaneDistance;
            canvas.SortingLayerName = defaultSortingLayerName;
            answered = true;
            item.callback(popup);
        }
        finally
        {
            // A fault on the way still reaches the log through the caller of this flow; the request ends with nothing.
            if (!answered)
            {
                instance.DestroyOrReturnToPool();
                item.callback(null);
            }
        }
    }

    private static void Inject(SceneObject instance, DiContainer container)
    {
        if (instance.Get<ContainerInjectionProvider>() is not { } provider)
        {
            container.InjectGameObjectAgain(instance);
            return;
        }
        foreach (var element in provider.Elements)
        {
            if (element.IsAlive()) container.InjectAgain(element);
        }
    }

    private void Subscribe(IPopup popup)
    {
        if (_disposables.ContainsKey(popup)) return;
        var group = new CompositeDisposable();
        popup.OnPopupStartShowing.Subscribe(OnStartShowing).AddTo(group);
        popup.OnPopupShowed.Subscribe(OnShowed).AddTo(group);
        popup.OnPopupStartHiding.Subscribe(OnStartHiding).AddTo(group);
        popup.OnPopupHidden.Subscribe(OnHidden).AddTo(group);
        _disposables.Add(popup, group);
    }

    private void OnStartShowing(IPopup popup)
    {
        showedItems.Add(popup);
        var canvas = popup.RootCanvas;
        canvas.WorldCamera = UiCamera?.Camera;
        canvas.PlaneDistance = ShownPlaneDistance;
        RecalculateOrders();
        EventBus.Send(GuiEventBusConstants.Popups.Showing, new PopupData(popup));
    }

    private void OnShowed(IPopup popup) => EventBus.Send(GuiEventBusConstants.Popups.Showed, new PopupData(popup));

    private void OnStartHiding(IPopup popup) => EventBus.Send(GuiEventBusConstants.Popups.Hiding, new PopupData(popup));

    private void OnHidden(IPopup popup)
    {
        showedItems.Remove(popup);
        if (_disposables.Remove(popup, out var group)) group.Dispose();
        EventBus.Send(GuiEventBusConstants.Popups.Hidden, new PopupData(popup));
        popup.Deinitialize();
        popup.RootCanvas.WorldCamera = EmptyCamera;
        RecalculateOrders();
        TryGet();
        SceneObjectOf(popup).DestroyOrReturnToPool();
    }

    /// <summary>An instance nobody will show: back to its pool as a hidden one would go, without a word on the bus.</summary>
    private void Release(IPopup popup)
    {
        popup.Deinitialize();
        popup.RootCanvas.WorldCamera = EmptyCamera;
        SceneObjectOf(popup).DestroyOrReturnToPool();
    }

    private static SceneObject? SceneObjectOf(IPopup popup) => (popup as Component)?.SceneObject;
}
