using Engine.Particles;
using Engine.Scenes;
using Engine.Ui;
using R3;

namespace Game.Ui.Gui;

/// <summary>
/// What popups and screens share: the show and hide sequences around four hooks with their four notifications, the
/// root canvas on their own object, and a sorting order that carries the inner canvases and particles along.
/// </summary>
public abstract class GuiView<TSelf> : Component where TSelf : class
{
    /// <summary>The canvases below the root canvas.</summary>
    public List<Canvas> innerCanvasList = [];

    public List<ParticleSystem> particleSystems = [];

    private readonly Subject<TSelf> _startShowing = new();
    private readonly Subject<TSelf> _showed = new();
    private readonly Subject<TSelf> _startHiding = new();
    private readonly Subject<TSelf> _hidden = new();
    private Canvas? _rootCanvas;

    /// <summary>The canvas on the view's own object, looked up again when the one found before was destroyed.</summary>
    public Canvas RootCanvas
    {
        get
        {
            if (_rootCanvas.IsGone()) _rootCanvas = Get<Canvas>();
            return _rootCanvas ?? throw new InvalidOperationException($"The {Kind} '{Name}' has no canvas on its own object.");
        }
    }

    public int Order
    {
        get => RootCanvas.SortingOrder;
        set => GuiOrder.Apply(RootCanvas, innerCanvasList, particleSystems, value);
    }

    /// <summary>What the notifications carry: the view as its manager knows it.</summary>
    protected abstract TSelf Self { get; }

    /// <summary>"popup" or "screen", for the messages.</summary>
    protected abstract string Kind { get; }

    protected Observable<TSelf> StartShowing => _startShowing;

    protected Observable<TSelf> Showed => _showed;

    protected Observable<TSelf> StartHiding => _startHiding;

    protected Observable<TSelf> Hidden => _hidden;

    public virtual void Initialize()
    {
    }

    public virtual void Deinitialize()
    {
    }

    /// <summary>A hook that faults ends the sequence there: the later notifications are not sent.</summary>
    public async Task Show(bool isImmediately)
    {
        _startShowing.OnNext(Self);
        await BeforeShow(isImmediately);
        await AfterShow(isImmediately);
        _showed.OnNext(Self);
    }

    public async Task Hide(bool isImmediately)
    {
        _startHiding.OnNext(Self);
        await BeforeHide(isImmediately);
        await AfterHide(isImmediately);
        _hidden.OnNext(Self);
    }

    /// <summary>Fills <see cref="innerCanvasList"/> from the tree as built: every canvas on active objects but the root one.</summary>
    public void FindCanvases() => innerCanvasList = GuiOrder.InnerCanvases(SceneObject);

    public void FindParticles() => particleSystems = [.. SceneObject.GetAllInChildren<ParticleSystem>()];

    protected virtual Task BeforeShow(bool isImmediately) => Task.CompletedTask;

    protected virtual Task AfterShow(bool isImmediately) => Task.CompletedTask;

    protected virtual Task BeforeHide(bool isImmediately) => Task.CompletedTask;

    protected virtual Task AfterHide(bool isImmediately) => Task.CompletedTask;
}
