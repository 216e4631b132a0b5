using Engine.Di;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;
using Game.Ui.Gui;

namespace Game.Tests.Ui.Gui;

/// <summary>
/// A popup that journals its injection, life cycle and hooks into <see cref="Sink"/>, as "name:step"; a test can hold
/// any hook open through <see cref="Gate"/>.
/// </summary>
internal class TestPopup : BasePopup
{
    /// <summary>Where every test popup writes; the game's tests run one at a time.</summary>
    public static List<string> Sink { get; set; } = [];

    public RequestService? Service { get; private set; }

    public int Injections { get; private set; }

    public int Initializations { get; private set; }

    /// <summary>The task a hook awaits, by hook name; none completes at once.</summary>
    public Func<string, Task>? Gate { get; set; }

    /// <summary>A template object, inactive so it never shows, with a root canvas and two inner canvases at orders 1 and 2.</summary>
    public static T Template<T>(PopupType type, string name) where T : TestPopup, new()
    {
        var canvas = SceneKit.RootCanvas(name, SortingLayerNames.Popup, 0, receivesTouches: true);
        canvas.SceneObject.SetActive(false);
        var popup = canvas.SceneObject.AddComponent<T>();
        popup.popupType = type;
        for (var order = 1; order <= 2; order++)
        {
            var inner = SceneKit.Stretch($"Inner{order}", canvas.Transform).SceneObject.AddComponent<Canvas>();
            inner.SortingOrder = order;
        }
        popup.innerCanvasList = [.. canvas.SceneObject.GetAllInChildren<Canvas>(includeInactive: true).Where(c => c != canvas)];
        return popup;
    }

    [Inject]
    public void Construct(RequestService service)
    {
        Service = service;
        Injections++;
        Write("inject");
    }

    public override void Initialize()
    {
        base.Initialize();
        Initializations++;
        Write("initialize");
    }

    public override void Deinitialize() => Write("deinitialize");

    protected override Task BeforeShow(bool isImmediately) => Hook(nameof(BeforeShow));

    protected override Task AfterShow(bool isImmediately) => Hook(nameof(AfterShow));

    protected override Task BeforeHide(bool isImmediately) => Hook(nameof(BeforeHide));

    protected override Task AfterHide(bool isImmediately) => Hook(nameof(AfterHide));

    private Task Hook(string name)
    {
        Write(name);
        return Gate?.Invoke(name) ?? Task.CompletedTask;
    }

    private void Write(string step) => Sink.Add($"{Name}:{step}");
}
