using Engine.Particles;
using Engine.Scenes;
using Engine.Ui;
using R3;

namespace Game.Ui.Gui;

/// <summary>
/// A popup on its own canvas: the show and hide sequences with their four notifications, and a sorting order that
/// carries the inner canvases and particles along. Game popups override only the four hooks.
/// </summary>
public abstract class BasePopup : Component, IPopup
{
    public PopupType popupType;

    /// <summary>The canvases below the popup other than its root canvas.</summary>
    public List<Canvas> innerCanvasList = [];

    public List<ParticleSystem> particleSystems = [];

    /// <summary>When set, <see cref="Initialize"/> leaves the root canvas's render mode as the template has it.</summary>
    public bool configureOverrideModeFromTemplate;

    private readonly Subject<IPopup> _startShowing = new();
    private readonly Subject<IPopup> _showed = new();
    private readonly Subject<IPopup> _startHiding = new();
    private readonly Subject<IPopup> _hidden = new();
    private readonly Subject<IPopup> _closeClicked = new();
    private Canvas? _rootCanvas;

    public Observable<IPopup> OnPopupStartShowing => _startShowing;

    public Observable<IPopup> OnPopupShowed => _showed;

    public Observable<IPopup> OnPopupStartHiding => _startHiding;

    public Observable<IPopup> OnPopupHidden => _hidden;

    /// <summary>For popups with a close control of their own; emitted through <see cref="WasCloseClicked"/>.</summary>
    public Observable<IPopup> OnCloseClicked => _closeClicked;

    public PopupType PopupType => popupType;

    /// <summary>The canvas on the popup's own object, looked up again when the one found before was destroyed.</summary>
    public Canvas RootCanvas
    {
        get
        {
            if (_rootCanvas.IsGone()) _rootCanvas = Get<Canvas>();
            return _rootCanvas ?? throw new InvalidOperationException($"The popup '{Name}' has no canvas on its own object.");
        }
    }

    public bool EnabledCanvases
    {
        set
        {
            RootCanvas.Enabled = value;
            foreach (var canvas in innerCanvasList)
            {
                if (canvas.IsAlive()) canvas.Enabled = value;
            }
        }
    }

    /// <summary>Stored for whoever set it; the controllers sort by the root canvas's own layer.</summary>
    public string SortingLayerName { get; set; } = "";

    public int Order
    {
        get => RootCanvas.SortingOrder;
        set => GuiOrder.Apply(RootCanvas, innerCanvasList, particleSystems, value);
    }

    protected Observer<IPopup> WasCloseClicked => _closeClicked.AsObserver();

    public virtual void Initialize()
    {
        if (!configureOverrideModeFromTemplate) RootCanvas.RenderMode = CanvasRenderMode.Camera;
    }

    public virtual void Deinitialize()
    {
    }

    /// <summary>A hook that faults ends the sequence there: the later notifications are not sent.</summary>
    public async Task Show(bool isImmediately)
    {
        _startShowing.OnNext(this);
        await BeforeShow(isImmediately);
        await AfterShow(isImmediately);
        _showed.OnNext(this);
    }

    public async Task Hide(bool isImmediately)
    {
        _startHiding.OnNext(this);
        await BeforeHide(isImmediately);
        await AfterHide(isImmediately);
        _hidden.OnNext(this);
    }

    /// <summary>Fills <see cref="innerCanvasList"/> from the tree as built: every canvas on active objects but the root one.</summary>
    public void FindCanvases() => innerCanvasList = GuiOrder.InnerCanvases(SceneObject);

    public void FindParticles() => particleSystems = [.. SceneObject.GetAllInChildren<ParticleSystem>()];

    protected virtual Task BeforeShow(bool isImmediately) => Task.CompletedTask;

    protected virtual Task AfterShow(bool isImmediately) => Task.CompletedTask;

    protected virtual Task BeforeHide(bool isImmediately) => Task.CompletedTask;

    protected virtual Task AfterHide(bool isImmediately) => Task.CompletedTask;
}
