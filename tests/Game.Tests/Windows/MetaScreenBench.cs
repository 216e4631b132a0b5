using Engine.Di;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Cameras;
using Game.App.FeatureGates;
using Game.Ui.Cameras;
using MetaPart.Windows;
using Vexa.Runtime.UI.Buttons;

namespace Game.Tests.Windows;

/// <summary>The meta screen on any host, with a stand-in summons window in its slot, clicked through the event system.</summary>
internal sealed class MetaScreenBench : IDisposable
{
    public MetaScreenBench(GameHost host)
    {
        var world = new SceneObject("WorldCamera").AddComponent<Camera>();
        world.BackgroundColor = new Color(62, 96, 70);
        var ui = new SceneObject("UiCamera").AddComponent<Camera>();
        ui.RenderType = CameraRenderType.Overlay;
        // An empty mask lets this camera draw no scene layers of its own.
        ui.CullingMask = 0;
        world.Stack.Add(ui);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var container = new DiContainer();
        new SceneObject("Gates").AddComponent<FeaturesAvailableInstaller>().Install(container);
        container.Bind<IUiCameraProvider>().FromInstance(new MainCameras.UiCameraProvider(ui));
        using (host.Scenes.SuspendWaking())
        {
            Screen = MetaScreenBuilder.Build(host.Assets.LoadData<ButtonSettings>(ButtonSettings.DefaultKey));
            // The controller is itself part of the built screen, so it can be bound only now, and
            // must be before the injection that hands it to the windows.
            container.Bind<IContextWindowsController>().FromInstance(Screen.Windows);
            // Placed in the slot before the canvas is injected, so that the same pass reaches it.
            Summons = NewWindow(Screen.WindowSlot, ContextWindowContext.Summons);
            container.InjectGameObject(Screen.Canvas.SceneObject);
        }
        Driver = new InterfaceDriver(host);
    }

    public MetaScreenBuilder.Parts Screen { get; }

    public StandInWindow Summons { get; }

    public InterfaceDriver Driver { get; }

    public ContextWindowsController Windows => Screen.Windows;

    /// <summary>
    /// Throws unless exactly one button has this context, so None cannot be looked up.
    /// </summary>
    public BottomBarButton BarButton(ContextWindowContext context) => Screen.Bar.buttons.Single(b => b.Context == context);

    /// <summary>Taps a bar button; the caller runs <see cref="InterfaceDriver.ClickFrames"/> frames after it.</summary>
    public InterfaceTouch Tap(ContextWindowContext context) => Driver.Click(BarButton(context).button.SceneObject);

    /// <summary>Which windows show and which bar buttons are marked, in bar order.</summary>
    public (bool Stats, bool Hero, bool Summons) Showing =>
        (Screen.StatsWindow.SceneObject.ActiveSelf, Screen.HeroWindow.SceneObject.ActiveSelf, Summons.SceneObject.ActiveSelf);

    /// <summary>
    /// Evaluated when enumerated, so each comparison sees the marks of that moment.
    /// </summary>
    public IEnumerable<bool> Marks => Screen.Bar.buttons.Select(b => b.IsActive.CurrentValue);

    public static StandInWindow NewWindow(Transform slot, ContextWindowContext type)
    {
        var obj = new SceneObject(type + "Window", new RectTransform());
        obj.Transform.SetParent(slot, worldPositionStays: false);
        var window = obj.AddComponent<StandInWindow>();
        // The kind is set only after the component exists, so the window must not be registered
        // before this line.
        window.type = type;
        return window;
    }

    /// <summary>
    /// The handler is static and would otherwise carry over into the next test.
    /// </summary>
    public void Dispose() => FeatureVisibilityHandler.FeatureHandler = null!;
}
