using Engine.Diagnostics;
using Engine.Hosting;
using Game.App;
using Game.App.Analytics;
using Game.App.Cameras;
using Game.App.Project;
using Game.App.States;
using Game.App.TouchLock;
using SplashLoader;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Support;

/// <summary>The booted game in a window: when it has loaded, a scene's container, and frames with shots taken as drawn.</summary>
internal static class BootedWindow
{
    public static bool Loaded(GameHost host) =>
        host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName) is not null
        && host.Scenes.FindWithTag(Game.Ui.Gui.GuiManager.ManagerTag) is not null
        && !host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<SplashLoaderView>()).First(v => v is not null)!.canvasGroup.SceneObject.ActiveSelf
        && host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<ApplicationStateMachineHost>()).First(v => v is not null)!
            .StateMachine.ActualState.CurrentValue is ActiveApplicationState;

    public static Engine.Di.DiContainer ContextOf(GameHost host, string scene) =>
        host.Scenes.GetSceneByName(scene)!.AllObjects().Select(o => o.Get<Engine.Di.SceneContext>()).First(c => c is not null)!.Container;

    /// <summary>
    /// The game booted in a real window over a fresh data folder, with the process-wide state an earlier game left
    /// (analytics, cameras, input and touch locks, the buttons' shared click time) cleared first and the log captured.
    /// The window and the folder go when it is disposed.
    /// </summary>
    public sealed class Session : IDisposable
    {
        /// <param name="title">The window's title.</param>
        /// <param name="tutorialsPassed">Whether the folder starts with every tutorial passed, as a returning player's does.</param>
        /// <param name="acceptPrivacy">Whether the host gets <c>--accept-privacy</c>; off, a fresh folder waits at the privacy popup.</param>
        /// <param name="switches">More of the game's switches, as a command line would give them.</param>
        public Session(string title, bool tutorialsPassed = true, bool acceptPrivacy = true, IReadOnlyCollection<string>? switches = null)
        {
            AnalyticsService.ResetForTests();
            MainCameras.ResetForTests();
            InputEventSystemLocker.ResetForTests();
            TouchLocker.UnlockAll();
            Button.ResetForTests();
            if (tutorialsPassed) PassedTutorials.Store(DataDirectory);
            Log = Engine.Diagnostics.Log.Capture();
            var all = (acceptPrivacy ? HeadlessGame.AcceptPrivacy : Enumerable.Empty<string>()).Concat(switches ?? []).ToHashSet();
            Host = new GameHost(new HostOptions { DataDirectory = DataDirectory, LogToConsole = false, Switches = all }, new RaylibBackend(), GameProject.Settings);
            try
            {
                Host.OpenWindow(title);
                GameLauncher.Boot(Host);
                Frames = new WindowFrames(Host);
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        public string DataDirectory { get; } = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));

        public GameHost Host { get; }

        public LogCapture Log { get; }

        public WindowFrames Frames { get; }

        /// <summary>Runs frames until the meta screen is up, the splash gone and the game active.</summary>
        public void RunUntilLoaded() => Frames.RunUntil(() => Loaded(Host), 1200);

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
            if (Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
        }
    }

    /// <summary>Frames of the window, with a screenshot taken while a chosen frame is drawn.</summary>
    public sealed class WindowFrames
    {
        private readonly GameHost _host;
        private readonly WindowShots _shots;

        public WindowFrames(GameHost host)
        {
            _host = host;
            _shots = new WindowShots(host);
        }

        /// <summary>The shots written so far, in order.</summary>
        public IReadOnlyList<string> Taken => _shots.Taken;

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) _host.RunFrame();
        }

        public void RunUntil(Func<bool> done, int maxFrames)
        {
            for (var i = 0; i < maxFrames && !done(); i++) _host.RunFrame();
            Assert.True(done(), $"Not reached within {maxFrames} frames.");
        }

        /// <summary>Draws one more frame and keeps it as NAME.png in the shots folder; returns the file.</summary>
        public string Shoot(string name)
        {
            _shots.Take(name);
            _host.RunFrame();
            return Path.Combine(WindowShots.Folder, name + ".png");
        }
    }
}
