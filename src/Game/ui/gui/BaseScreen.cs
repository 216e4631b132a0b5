using Engine.Particles;
using Engine.Scenes;
using Engine.Ui;
using R3;

namespace Game.Ui.Gui;

/// <summary>
/// A screen that lives in its scene: the same show and hide sequences as a popup, with its own four notifications,
/// and the same sorting order that carries its inner canvases and particles along.
/// </summary>
public abstract class BaseScreen : Component, IScreen
{
    public bool destroyOnHide = true;
    public ScreenType screenType;
    public List<Canvas> innerCanvasList = [];
    public List<ParticleSystem> particleSystems = [];

    private readonly Subject<IScreen> _startShowing = new();
    private readonly Subject<IScreen> _showed = new();
    private readonly Subject<IScreen> _startHiding = new();
    private readonly Subject<IScreen> _hidden = new();
    private Canvas? _rootCanvas;

    public Observable<IScreen> OnScreenStartShowing => _startShowing;

    public Observable<IScreen> OnScreenShowed => _showed;

    public Observable<IScreen> OnScreenStartHiding => _startHiding;

    public Observable<IScreen> OnScreenHidden => _hidden;

    public bool DestroyOnHide => destroyOnHide;

    public ScreenType ScreenType => screenType;

    public Canvas RootCanvas
    {
        get
        {
            if (_rootCanvas.IsGone()) _rootCanvas = Get<Canvas>();
            return _rootCanvas ?? throw new InvalidOperationException($"The screen '{Name}' has no canvas on its own object.");
        }
    }

    public int Order
    {
        get => RootCanvas.SortingOrder;
        set => GuiOrder.Apply(RootCanvas, innerCanvasList, particleSystems, value);
    }

    public virtual void Initialize()
    {
    }

    public virtual void Deinitialize()
    {
    }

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

    public void FindCanvases() => innerCanvasList = GuiOrder.InnerCanvases(SceneObject);

    public void FindParticles() => particleSystems = [.. SceneObject.GetAllInChildren<ParticleSystem>()];

    protected virtual Task BeforeShow(bool isImmediately) => Task.CompletedTask;

    protected virtual Task AfterShow(bool isImmediately) => Task.CompletedTask;

    protected virtual Task BeforeHide(bool isImmediately) => Task.CompletedTask;

    protected virtual Task AfterHide(bool isImmediately) => Task.CompletedTask;
}
