/*
 * Sets up the quest panel for tests without the game's own boot: two cameras, an event system, and
 * a container holding the scripted chain, its marker service and the camera provider. The
 * constructor lets the caller fill the chain, builds the panel and injects it; the test then
 * changes quests through the chain and touches the panel through the driver. The host belongs to
 * the caller and must outlive the bench.
 */
using Engine.Di;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Cameras;
using Game.App.FeatureGates;
using Game.Ui.Cameras;
using MetaPart.Markers;
using MetaPart.Quests;
using MetaPart.Quests.Panel;

namespace Game.Tests.Quests.Panel;

/// <summary>The fight's quest panel over a scripted chain, on any host, with a world camera and the interface camera above it.</summary>
internal sealed class QuestPanelBench : IDisposable
{
    private readonly ActivityMarkersOfQuests _markers;

    public QuestPanelBench(GameHost host, Action<ScriptedQuestChain> fill)
    {
        var world = new SceneObject("WorldCamera").AddComponent<Camera>();
        world.BackgroundColor = new Color(62, 96, 70);
        var ui = new SceneObject("UiCamera").AddComponent<Camera>();
        ui.RenderType = CameraRenderType.Overlay;
        ui.CullingMask = 0;
        world.Stack.Add(ui);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        WorldCamera = world;
        UiCamera = ui;
        var container = new DiContainer();
        new SceneObject("Gates").AddComponent<FeaturesAvailableInstaller>().Install(container);
        // Chain is set by its property initializer before this body runs. It is filled before the
        // markers and the view are made, so both start with the first quest in place.
        fill(Chain);
        _markers = new ActivityMarkersOfQuests(Chain);
        container.Bind<IQuestsService>().FromInstance(Chain);
        container.Bind<IActivityMarkerService>().FromInstance(_markers);
        container.Bind<IUiCameraProvider>().FromInstance(new MainCameras.UiCameraProvider(ui));
        // Waking is held back until injection is done, so the panel's components do not wake
        // without their services.
        using (host.Scenes.SuspendWaking())
        {
            View = QuestPanelBuilder.Build();
            container.InjectGameObject(View.SceneObject.Transform.Root.SceneObject);
        }
        Driver = new InterfaceDriver(host);
    }

    public ScriptedQuestChain Chain { get; } = new();

    public Camera WorldCamera { get; }

    public Camera UiCamera { get; }

    public QuestView View { get; }

    public InterfaceDriver Driver { get; }

    public SceneObject Badge => View.Transform.Find("ClaimButton/QuestBadge")!.SceneObject;

    public void Dispose()
    {
        _markers.Dispose();
        // The handler is static and would outlive this bench, so it is cleared for whatever runs
        // next.
        FeatureVisibilityHandler.FeatureHandler = null!;
    }
}
