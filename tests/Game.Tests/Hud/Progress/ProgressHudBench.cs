using Engine.Di;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using EventBus.Constants;
using Game.App.Buses;
using Game.App.Cameras;
using Game.App.FeatureGates;
using Game.Ui.Cameras;
using GameParts.Core.Progress;
using Korvane.Configs.Waves;
using Korvane.ECS.FeatureInstaller;
using MetaPart.Hud.Progress;
using R3;

namespace Game.Tests.Hud.Progress;

/// <summary>
/// The progress HUD over a fixture wave table, a scripted run and a hand-made battle world, on any host, with a world
/// camera behind it; the boss calls it sends are counted.
/// </summary>
internal sealed class ProgressHudBench : IDisposable
{
    private readonly IDisposable _calls;

    public ProgressHudBench(GameHost host, string pattern, int index, GameState state)
    {
        var world = new SceneObject("WorldCamera").AddComponent<Camera>();
        world.BackgroundColor = new Color(74, 84, 78);
        // The HUD draws with the interface camera, stacked on the world one as in the game.
        var ui = new SceneObject("UiCamera").AddComponent<Camera>();
        ui.RenderType = CameraRenderType.Overlay;
        ui.CullingMask = 0;
        world.Stack.Add(ui);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Run = new ScriptedRun(index, state);
        var container = new DiContainer();
        new SceneObject("Gates").AddComponent<FeaturesAvailableInstaller>().Install(container);
        container.Bind<IEventBusesProvider>().FromInstance(Buses);
        container.Bind<ILocationConfigsProvider>().FromInstance(WaveTable.Provider(pattern));
        container.Bind<ICoreProgress>().FromInstance(Run);
        container.Bind<ICoreStateProvider>().FromInstance(Run);
        container.Bind<IECSContext>().FromInstance(World);
        container.Bind<IUiCameraProvider>().FromInstance(new MainCameras.UiCameraProvider(ui));
        _calls = Buses.Get(BattlerEventBus.Contexts.BattlerContext).OnTriggeredKey(BattlerEventBus.Events.CallTheBoss).Subscribe(_ => BossCalls++);
        using (host.Scenes.SuspendWaking())
        {
            Hud = ProgressHudBuilder.Build();
            container.InjectGameObject(Hud.Canvas.SceneObject);
        }
        Driver = new InterfaceDriver(host);
    }

    public EventBusesProvider Buses { get; } = new();

    public ScriptedRun Run { get; }

    public BossWorld World { get; } = new();

    public ProgressHud Hud { get; }

    public ProgressBar Bar => Hud.Bar;

    public InterfaceDriver Driver { get; }

    public int BossCalls { get; private set; }

    public SceneObject CallButton => Bar._callTheBossButton.SceneObject;

    public BossHealthProgressBar BossBar => Bar.bossHealthBarRoot.Get<BossHealthProgressBar>()!;

    /// <summary>Which of the three looks is on: "default", "defeat" or "boss", joined when more than one is.</summary>
    public string Mode => string.Join("+", new[] { ("default", Bar.locationProgressRoot), ("defeat", Bar.callBossRoot), ("boss", Bar.bossHealthBarRoot) }
        .Where(m => m.Item2.ActiveSelf).Select(m => m.Item1));

    public void Dispose()
    {
        _calls.Dispose();
        FeatureVisibilityHandler.FeatureHandler = null!;
    }
}
