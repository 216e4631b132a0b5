using System.Numerics;
using Engine.Assets;
using Engine.Di;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Ai.Agents;
using Game.App.Audio;
using Game.App.Buses;
using Game.App.Cameras;
using Game.App.Content;
using Game.App.Data;
using Game.App.Device;
using Game.App.FeatureGates;
using Game.App.Inventory;
using Game.App.Project;
using Game.App.Installers;
using Game.App.States;
using Game.App.Pools;
using Game.App.TouchLock;
using Game.Meta.Abilities;
using Game.Ui.Gui;
using Game.Ui.Popups;
using Game.Ui.Privacy;
using GameParts.Core.Progress;
using Korvane.Configs;
using Korvane.Configs.Waves;
using MetaPart.Characters;
using MetaPart.Counters;
using MetaPart.Markers;
using MetaPart.Quests;
using MetaPart.Stats;
using MetaPart.Upgrades;
using Services.Currency;
using SplashLoader;

namespace Game.App.Scenes;

/// <summary>
/// The first scene: the splash, the application states and the boot context, which the initial state runs by hand.
/// </summary>
public sealed class BootScene : SceneDefinition
{
    public const string SceneName = "Boot";

    /// <summary>The privacy popup's template (<see cref="PrivacyPopupTemplate"/>).</summary>
    public static readonly AssetReference PrivacyPopupReference = new(PrivacyPopupTemplate.Guid);

    // The splash's canvas order; the privacy popup's canvas sits above it, since the splash stays up while the popup waits.
    private const int SplashOrder = 1000;

    private static readonly Color Backdrop = Color.FromHex("#1B2432");
    private static readonly Color Accent = Color.FromHex("#F2B33D");
    private static readonly Color Track = Color.FromHex("#2E3B50");
    private static readonly Color Caption = Color.FromHex("#C9D3E0");

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        var context = BuildContext(scene.Host.Assets);
        BuildCameras();
        PopupTemplates.Register(scene.Host.Assets);
        PrivacyPopupTemplate.Register(scene.Host.Assets, SplashOrder + 100);
        BuildGuiManager(PopupTemplates.All.Select(p => PoolEntry(p.Type, p.TemplateGuid)));
        BuildAudio(scene.Host.Assets);
        var eventSystem = new SceneObject("EventSystem");
        eventSystem.AddComponent<EventSystem>();
        new SceneObject("InputEventSystemLocker").AddComponent<InputEventSystemLocker>().eventSystemSceneObject = eventSystem;
        var splash = BuildSplash();
        // The popup is a canvas of its own, drawn above the splash.
        var privacyRoot = new SceneObject("PrivacyRoot").Transform;

        var application = new SceneObject("Application");
        var host = application.AddComponent<ApplicationStateMachineHost>();
        var initial = State<InitialApplicationState>(application, "InitialState");
        var loading = State<LoadingApplicationState>(application, "LoadingState");
        var active = State<ActiveApplicationState>(application, "ActiveState");
        host.initialApplicationState = initial;
        host.loadingApplicationState = loading;
        host.activeApplicationState = active;

        initial.splashLoaderView = splash;
        initial.bootstrapSceneContext = context;
        initial.applicationStateMachine = host;
        loading.splashLoaderView = splash;
        loading.privacyPolicyPopupReference = PrivacyPopupReference;
        loading.privacyPolicyRoot = privacyRoot;
        loading.applicationStateMachine = host;
        active.splashLoaderView = splash;
        active.sceneContext = context;
    }

    /// <summary>Set to run by hand; its installers in the order their services need each other.</summary>
    private static SceneContext BuildContext(AssetCatalog assets)
    {
        var obj = new SceneObject("SceneContext");
        var context = obj.AddComponent<SceneContext>();
        context.AutoRun = false;
        context.Installers.AddRange(
        [
            // The content check passed these files at start.
            new ConfigInstaller
            {
                upgradeConfigsSo = assets.LoadData<UpgradeConfigsSO>(UpgradeConfigsSO.AssetKey),
                locationConfigsProvider = LocationConfigsProvider.Load(assets),
                characterProviders = CharacterProvidersLoader.Load(assets.ContentRoot),
                abilitiesContainer = AbilitiesContainerLoader.Load(assets.ContentRoot),
                tutorialsProvider = TutorialsProviderLoader.Load(assets.ContentRoot),
            },
            obj.AddComponent<EventBusInstaller>(),
            obj.AddComponent<DataMangerInstaller>(),
            obj.AddComponent<AnalyticsInstaller>(),
            obj.AddComponent<CurrencyInstaller>(),
            // Counts from the first fight; in place before the quests read it.
            obj.AddComponent<GlobalCountersInstaller>(),
            obj.AddComponent<CoreProgressInstaller>(),
            obj.AddComponent<SoundConfigInstaller>(),
            obj.AddComponent<DisplayInstaller>(),
            obj.AddComponent<AbilitiesSetupInstaller>(),
            obj.AddComponent<StatsProgressInstaller>(),
            obj.AddComponent<SelectCharactersInstaller>(),
            obj.AddComponent<StatsProjectInstaller>(),
            // Registers the hero put handler while installing, which builds the inventory over the data manager.
            obj.AddComponent<InventoryInstaller>(),
            // The world host's systems take their agent factory from this context.
            obj.AddComponent<AvodianceInstaller>(),
            obj.AddComponent<BootstrapInstaller>(),
            obj.AddComponent<FeaturesAvailableInstaller>(),
            // Here so the fight's quest panel and the menus' context both see the quest chain and its badges.
            QuestFeature(obj, assets),
            obj.AddComponent<ActivityMarkersFeatureInstaller>(),
            // Here so both the fight's and the menus' contexts see the cameras; the holder has woken by then.
            obj.AddComponent<UiInstaller>(),
        ]);
        return context;
    }

    private static QuestFeatureInstaller QuestFeature(SceneObject obj, AssetCatalog assets)
    {
        var quests = QuestContentLoader.Load(assets.ContentRoot);
        var installer = obj.AddComponent<QuestFeatureInstaller>();
        installer.questConfig = quests.Quests;
        installer.dailyQuestConfig = quests.Daily;
        installer.achievementsConfig = quests.Achievements;
        return installer;
    }

    /// <summary>The world camera above and behind the arena, with the interface camera stacked on it.</summary>
    private static void BuildCameras()
    {
        var holder = new SceneObject("MainCameras").AddComponent<MainCameras>();
        var world = new SceneObject("WorldCamera");
        world.Transform.SetParent(holder.Transform);
        // Hung ahead of the main hero by the fight's scene, this puts the squad at the layout's squad height, above the
        // meta screen, with the arena ahead filling the view above it.
        world.Transform.SetPositionAndRotation(new Vector3(0f, 11f, -15.8f), Engine.Space.SpaceMath.Euler(48f, 0f, 0f));
        var worldCamera = world.AddComponent<Camera>();
        world.AddComponent<CameraNoise>();
        worldCamera.FieldOfView = 56f;
        worldCamera.BackgroundColor = Backdrop;
        var ui = new SceneObject("UiCamera");
        ui.Transform.SetParent(holder.Transform);
        var uiCamera = ui.AddComponent<Camera>();
        uiCamera.RenderType = CameraRenderType.Overlay;
        uiCamera.CullingMask = 0;
        worldCamera.Stack.Add(uiCamera);
        holder.mainCamera = worldCamera;
        holder.uiCamera = uiCamera;
    }

    /// <summary>
    /// The GUI manager, kept across loads: the popups and screens controllers over the "Popup" layer, the pool with the
    /// popups' templates, the root the popups are handed out under, and the camera hidden ones are left on, which draws nothing.
    /// </summary>
    public static GuiManager BuildGuiManager(IEnumerable<PopupsPool.Data> popupEntries)
    {
        var obj = new SceneObject("GuiManager") { Tag = GuiManager.ManagerTag };
        var manager = obj.AddComponent<GuiManager>();
        var emptyCamera = Child(obj, "EmptyCamera").AddComponent<Camera>();
        emptyCamera.Enabled = false;
        var root = Child(obj, "PopupsRoot").Transform;

        var poolObject = Child(obj, "PopupsPool");
        var pool = poolObject.AddComponent<PopupsPool>();
        pool.emptyCamera = emptyCamera;
        pool.settings.AddRange(popupEntries);
        var provider = poolObject.AddComponent<PopupInstanceProvider>();
        provider.popupsPool = pool;

        var popups = Child(obj, "PopupsController").AddComponent<PopupsController>();
        popups.popupInstanceProvider = provider;
        popups.rootTransform = root;
        popups.defaultSortingLayerName = SortingLayerNames.Popup;
        var screens = Child(obj, "ScreensController").AddComponent<ScreensController>();
        screens.rootTransform = root;
        screens.defaultSortingLayerName = SortingLayerNames.Popup;

        manager.popupsController = popups;
        manager.screensController = screens;
        manager.emptyCamera = emptyCamera;
        return manager;
    }

    /// <summary>One popup kind: one instance made at start, room for a second when two of a kind stack.</summary>
    public static PopupsPool.Data PoolEntry(PopupType type, string templateGuid)
    {
        var settings = new PoolSettings<BasePopup> { fillOnInit = true, minCount = 1, maxCount = 2, deltaAdd = 1 };
        settings.source.source = SourceType.Assets;
        settings.source.assetReference.Configure(templateGuid);
        return new PopupsPool.Data { key = type, settings = settings };
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform);
        return obj;
    }

    /// <summary>The sounds (the content check passed them at start), the audio manager kept across loads, and the mixers the switches mute.</summary>
    private static void BuildAudio(AssetCatalog assets)
    {
        var sounds = SoundAssets.Load(assets);
        SceneObject.DontDestroyOnLoad(AudioManager.Create(sounds.Sounds, preInitCount: 8).SceneObject);
        var mixers = new SceneObject("SoundMixers").AddComponent<SoundCategoryAffectHandler>();
        mixers.sounds = sounds.Mixer(SoundAssets.SoundsMixer);
        mixers.ui = sounds.Mixer(SoundAssets.UiMixer);
        mixers.music = sounds.Mixer(SoundAssets.MusicMixer);
    }

    private static SplashLoaderView BuildSplash()
    {
        var canvas = SceneKit.RootCanvas("Splash", SortingLayerNames.Popup, SplashOrder, receivesTouches: true);
        var group = SceneKit.Stretch("Group", canvas.Transform);
        var canvasGroup = group.SceneObject.AddComponent<CanvasGroup>();
        SceneKit.Image(group, Backdrop);

        var title = SceneKit.Place("Title", group, new Vector2(0.5f, 0.6f), new Vector2(640, 120));
        SceneKit.Label(title, "Arena Squad", 84, Color.White);
        var track = SceneKit.Place("Track", group, new Vector2(0.5f, 0.42f), new Vector2(420, 18));
        SceneKit.Image(track, Track, cornerRadius: 9);
        var bar = SceneKit.Place("Bar", group, new Vector2(0.5f, 0.42f), new Vector2(420, 18));
        var fill = SceneKit.Image(bar, Accent, cornerRadius: 9);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.65f;
        var caption = SceneKit.Place("Caption", group, new Vector2(0.5f, 0.37f), new Vector2(420, 60));
        SceneKit.Label(caption, "Loading...", 34, Caption);

        var view = canvas.SceneObject.AddComponent<SplashLoaderView>();
        view.canvasGroup = canvasGroup;
        return view;
    }

    private static T State<T>(SceneObject parent, string name) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform);
        return obj.AddComponent<T>();
    }
}
