using Engine.Di;
using Engine.Scenes;
using Game.App;
using Game.App.Buses;
using Game.App.Scenes;
using Game.App.States;
using Game.Tests.Support;
using R3;
using SplashLoader;

namespace Game.Tests.Boot;

/// <summary>The game booted on a headless host, with a per-frame trace of what the start-up did.</summary>
internal sealed class BootRun : IDisposable
{
    private IDisposable? _loadedSubscription;

    /// <param name="tutorialsPassed">Whether a fresh folder starts with every tutorial passed (see <see cref="HeadlessGame"/>).</param>
    /// <param name="acceptPrivacy">Whether the game gets <c>--accept-privacy</c>; off, a fresh folder waits at the privacy popup.</param>
    /// <param name="switches">More of the game's switches (see <see cref="HeadlessGame"/>).</param>
    public BootRun(string? dataDirectory = null, bool tutorialsPassed = true, bool acceptPrivacy = true, IReadOnlyCollection<string>? switches = null)
    {
        Game = new HeadlessGame(dataDirectory, tutorialsPassed, acceptPrivacy, switches);
        GameLauncher.Boot(Game.Host);
        Game.Host.FrameEnded += OnFrameEnded;
    }

    public HeadlessGame Game { get; }

    public List<(long Frame, float TimeScale, bool MetaLoaded)> Trace { get; } = [];

    public List<(long Frame, bool SplashActive)> ApplicationLoaded { get; } = [];

    public Scene BootScene => Game.Host.Scenes.GetSceneByName(global::Game.App.Scenes.BootScene.SceneName)!;

    public ApplicationStateMachineHost StateHost => Find<ApplicationStateMachineHost>();

    public SplashLoaderView Splash => Find<SplashLoaderView>();

    public void Frames(int count) => Game.Frames(count);

    /// <summary>The dependency context of a loaded scene (the boot scene's by default).</summary>
    public SceneContext ContextOf(string? sceneName = null) => Find<SceneContext>(sceneName);

    private T Find<T>(string? sceneName = null) where T : class =>
        (sceneName is null ? BootScene : Game.Host.Scenes.GetSceneByName(sceneName)!)
            .AllObjects().Select(o => o.Get<T>()).First(c => c is not null)!;

    private void OnFrameEnded(long frame)
    {
        Trace.Add((frame, Game.Host.Time.TimeScale, Game.Host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName) is not null));
        var context = ContextOf();
        if (_loadedSubscription is null && context.HasRun)
        {
            _loadedSubscription = context.Container.Resolve<IEventBusesProvider>().Default
                .OnTriggeredKey(ActiveApplicationState.ApplicationLoadedKey)
                .Subscribe(_ => ApplicationLoaded.Add((Game.Host.Time.FrameCount, Splash.canvasGroup.SceneObject.ActiveSelf)));
        }
    }

    public void Dispose()
    {
        _loadedSubscription?.Dispose();
        Game.Dispose();
    }
}
