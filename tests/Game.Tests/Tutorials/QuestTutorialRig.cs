/*
 * Assembles what the quest tutorial needs to run without a window: a headless game, a scripted
 * quest chain, cameras, recorded analytics and feature gates, bound in one container. The
 * constructor prepares everything and closes the quests gate, but the tutorial does not exist
 * until Start is called. Tests then change quests, run frames, and read the overlay, the gate, the
 * passes and the sent events through the properties. Disposing the rig disposes its game.
 */
using Engine.Di;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.App.Analytics;
using Game.App.Cameras;
using Game.App.FeatureGates;
using Game.Tests.Quests.Panel;
using Game.Tests.Support;
using Game.Tutorials.Framework;
using Game.Tutorials.Quest;
using Game.Ui.Cameras;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using MetaPart.Quests;
using Tutorials.Common.Vignette;

namespace Game.Tests.Tutorials;

/// <summary>The quest tutorial built as its start handler builds it, over a scripted quest chain, with its overlay in the catalog.</summary>
internal sealed class QuestTutorialRig : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so the chain, the analytics and the gates
    /// already exist when they are filled and bound. Each quest gets a goal of 3, so a test that
    /// sets 2 leaves it unready and 3 makes it ready.
    /// </summary>
    public QuestTutorialRig(int quests = 4, bool registerOverlay = true)
    {
        Game = new HeadlessGame(tutorialsPassed: false);
        Game.Host.StartProject([new HostInstaller(Game.Host)]);
        // Leaving the template out makes the overlay's load fail, which is how the failure path is
        // tested.
        if (registerOverlay) Game.Host.Assets.RegisterTemplate(QuestTutorialTemplates.Overlay());
        for (var i = 0; i < quests; i++)
            Chain.Add($"Quest {i}", "Defeat enemies", 3f, 10f);
        Container = new DiContainer(Game.Host.Project.Container);
        var uiCamera = new SceneObject("UiCamera").AddComponent<Camera>();
        var worldCamera = new SceneObject("WorldCamera").AddComponent<Camera>();
        // Both providers get a camera made for this rig, since the tutorial resolves them from the
        // container.
        Container.Bind<IUiCameraProvider>().FromInstance(new MainCameras.UiCameraProvider(uiCamera));
        Container.Bind<ICameraProvider>().FromInstance(new MainCameras.CameraProvider(worldCamera));
        Container.Bind<IAnalyticsAdapter>().FromInstance(Analytics);
        Container.Bind<IVisibleFeatureHandler>().FromInstance(Gates);
        Container.Bind<IQuestsService>().FromInstance(Chain);
        Container.BindInterfacesTo<TutorialProgress>().AsSingle();
        Container.BindInterfacesTo<TutorialPassService>().AsSingle();
        // The quest start handler closes the gate before the tutorial starts.
        Gates.Handler(FeatureType.Quests).MarkAllowed(false);
    }

    public HeadlessGame Game { get; }

    public DiContainer Container { get; }

    public ScriptedQuestChain Chain { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public FeaturesAvailableInstaller.VisibleFeatureHandler Gates { get; } = new();

    /// <summary>
    /// Null until Start has run, so the overlay properties, which read it, must not be used before
    /// then.
    /// </summary>
    public QuestTutorialHandler Handler { get; private set; } = null!;

    public ITutorialPassService Passes => Container.Resolve<ITutorialPassService>();

    public bool QuestsOpen => Gates.Handler(FeatureType.Quests).OnAllowed.CurrentValue;

    /// <summary>The overlay's visibility, or null when there is none.</summary>
    public float? OverlayAlpha => Handler.UiHandler.IsAlive() ? Handler.UiHandler!._questRoot.Alpha : null;

    /// <summary>
    /// The liveness check covers both an overlay that has not loaded and one already destroyed, and
    /// gives null for either.
    /// </summary>
    public VignetteView? Vignette => Handler.UiHandler.IsAlive() ? Handler.UiHandler!.overlayVignetteView : null;

    /// <summary>The current quest, checked to be the one at <paramref name="index"/>.</summary>
    public ScriptedQuest Quest(int index) =>
        Chain.questIndex == index && Chain.Quest.CurrentValue is ScriptedQuest quest ? quest : throw new InvalidOperationException($"The chain is at {Chain.questIndex}, not {index}.");

    public QuestTutorialHandler Start()
    {
        // Instantiating through the container is what gives the handler its bound services. A
        // second call would replace the handler held here without destroying the earlier one.
        Handler = Container.InstantiateTemplate(QuestTutorialTemplates.Handler(QuestTutorialTemplates.OverlayKey)).Get<QuestTutorialHandler>()!;
        return Handler;
    }

    public void Frames(int count) => Game.Frames(count);

    public void Dispose() => Game.Dispose();
}
