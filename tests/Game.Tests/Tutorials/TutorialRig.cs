/*
 * Wires the tutorial framework into containers over a headless game, so tests can drive start
 * conditions and see which tutorials start. The constructor seeds the store, starts the project,
 * binds test doubles into Boot, lets the installer fill in the rest and runs the initializers.
 * BuildMeta then adds a child container for the menus. Tests act through ApplicationLoaded,
 * WaveIndex and Gates, and read Started, which draws on a static list shared by all rigs.
 */
using Engine.Di;
using Engine.Hosting;
using Engine.Scenes;
using Game.App.Buses;
using Game.App.FeatureGates;
using Game.App.Installers;
using Game.App.States;
using Game.Tests.Support;
using Game.Tutorials.Framework;
using Game.Tutorials.Framework.Start;
using GameParts.Core.Progress;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using Newtonsoft.Json;
using R3;

namespace Game.Tests.Tutorials;

/// <summary>
/// The tutorial framework as the boot installer binds it, over a stored pass record and a wave index, with recording
/// tutorials under every key the start handlers ask for. <see cref="BuildMeta"/> builds the menus' start service.
/// </summary>
internal sealed class TutorialRig : IDisposable
{
    /// <summary>
    /// The steps depend on their order: the record is saved before the project starts, and the
    /// doubles are bound before the installer runs and the initializers are resolved. A null record
    /// leaves the store unseeded, and a null provider is replaced by one covering TutorialsKeys.
    /// </summary>
    public TutorialRig(string[]? stored = null, int waveIndex = 0, TutorialsProvider? provider = null)
    {
        // The list is static, so entries from an earlier rig would otherwise show up in this one's
        // Started.
        RecordingTutorial.Started.Clear();
        Game = new HeadlessGame(tutorialsPassed: false);
        if (stored is not null)
        {
            Game.Host.Store.SetString(TutorialProgress.Key, JsonConvert.SerializeObject(stored));
            Game.Host.Store.Save();
        }
        Game.Host.StartProject([new HostInstaller(Game.Host)]);
        WaveIndex = new ReactiveProperty<int>(waveIndex);
        Boot = new DiContainer(Game.Host.Project.Container);
        Boot.Bind<IEventBusesProvider>().FromInstance(Buses);
        Boot.Bind<Game.App.Analytics.IAnalyticsAdapter>().FromInstance(Analytics);
        Boot.Bind<IVisibleFeatureHandler>().FromInstance(Gates);
        Boot.Bind<ICoreProgress>().FromInstance(new WaveProgress(WaveIndex));
        Boot.Bind<TutorialsProvider>().FromInstance(provider ?? Provider(TutorialsKeys));
        BootstrapInstaller.FillTutorialHandler(Boot);
        foreach (var initializable in Boot.ResolveAll<IInitializable>())
            initializable.Initialize();
    }

    public static string[] TutorialsKeys { get; } = ["main-core-tutorial", "ability-tutorial", "quest-tutorial", "hero-tutorial"];

    public HeadlessGame Game { get; }

    public DiContainer Boot { get; }

    public DiContainer? Meta { get; private set; }

    public EventBusesProvider Buses { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public FeaturesAvailableInstaller.VisibleFeatureHandler Gates { get; } = new();

    public ReactiveProperty<int> WaveIndex { get; }

    public ITutorialPassService Passes => Boot.Resolve<ITutorialPassService>();

    /// <summary>
    /// The cast gives tests the concrete service, and throws if the installer binds another
    /// implementation.
    /// </summary>
    public TutorialService Service => (TutorialService)Boot.Resolve<ITutorialService>();

    /// <summary>
    /// Copied on each read, so a list taken earlier does not grow when more tutorials start.
    /// </summary>
    public IReadOnlyList<string> Started => RecordingTutorial.Started.Select(s => s.Key).ToList();

    public static TutorialsProvider Provider(IEnumerable<string> keys) =>
        new() { tutorialHandlers = keys.ToDictionary(k => k, RecordingTutorial.Template) };

    /// <summary>The menus' context with its tutorial installer, built as the meta scene builds it.</summary>
    public void BuildMeta()
    {
        Meta = new DiContainer(Boot);
        new SceneObject("MetaContext").AddComponent<MetaTutorialHandlersInstaller>().Install(Meta);
        // The result is dropped because the call is made only to have the container create the
        // service.
        Meta.Resolve<MainMenuStartTutorialService>();
    }

    /// <summary>
    /// The cast gives the bare null a type, so the compiler can pick the overload and infer its
    /// arguments.
    /// </summary>
    public void ApplicationLoaded() => Buses.DefaultWritable.Send(ActiveApplicationState.ApplicationLoadedKey, (BusData?)null);

    public bool IsOpen(FeatureType feature) => Gates.Handler(feature).OnAllowed.CurrentValue;

    public void Dispose()
    {
        RecordingTutorial.Started.Clear();
        Game.Dispose();
    }

    /// <summary>
    /// Wraps the rig's own WaveIndex, so a test setting that property and game code calling GoNext
    /// move the same value.
    /// </summary>
    private sealed class WaveProgress(ReactiveProperty<int> index) : ICoreProgress
    {
        public ReadOnlyReactiveProperty<int> LastLocationIndex => index;

        public void GoNext() => index.Value++;
    }
}
