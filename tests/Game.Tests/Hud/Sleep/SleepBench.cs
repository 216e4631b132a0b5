/*
 * Builds the sleep screen with its controller in a scene that has a world camera and an event
 * system, and binds one ScriptedSleepCounters as both the counters and the sleep control. Tests
 * make it sleep through Counters and touch it through Driver.
 */
using Engine.Di;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Cameras;
using Game.Ui.Cameras;
using MetaPart.Counters;
using MetaPart.Hud.Sleep;

namespace Game.Tests.Hud.Sleep;

/// <summary>The sleep screen over a world camera with a touchable canvas of its own, on any host, with scripted counters.</summary>
internal sealed class SleepBench
{
    public SleepBench(GameHost host, int idleSeconds, DateTime now)
    {
        World = new SceneObject("WorldCamera").AddComponent<Camera>();
        World.BackgroundColor = new Color(62, 96, 70);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var container = new DiContainer();
        container.Bind<ICameraProvider>().FromInstance(new MainCameras.CameraProvider(World));
        container.Bind<IGlobalCountersService>().FromInstance(Counters);
        container.Bind<ISleepStateController>().FromInstance(Counters);
        // Holds back waking while the idle limit, the fixed clock and the injected services are
        // put in place, so that the components find them when they wake.
        using (host.Scenes.SuspendWaking())
        {
            Controller = SleepScreenBuilder.Build();
            Controller._idleSeconds = idleSeconds;
            Screen.SceneObject.Get<ProgressStatus>()!.Now = () => now;
            container.InjectGameObject(Controller.SceneObject);
        }
        Driver = new InterfaceDriver(host);
    }

    public ScriptedSleepCounters Counters { get; } = new();

    public Camera World { get; }

    public SleepScreenContoller Controller { get; }

    public SleepScreen Screen => Controller._sleepScreen;

    public Camera SleepCamera => Controller._sleepCamera;

    public Slider Slider => Screen._slider;

    public SceneObject Handle => Slider.Transform.Find("HandleArea/Handle")!.SceneObject;

    public InterfaceDriver Driver { get; }

    /// <summary>
    /// The path is relative to the screen, as in "Battery/Percent"; a wrong one ends in a null
    /// reference here.
    /// </summary>
    public Label Label(string path) => Screen.Transform.Find(path)!.SceneObject.Get<Label>()!;

    public SceneObject Battery => Screen.Transform.Find("Battery")!.SceneObject;
}
