using Engine.Diagnostics;
using Engine.Hosting;
using Game.App;
using Game.App.Analytics;
using Game.App.Cameras;
using Game.App.Project;
using Game.App.TouchLock;
using Game.Tests.Support;
using Game.Tutorials.Framework;
using Newtonsoft.Json;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Tutorials;

/// <summary>The game booted in a real window over a fresh data folder holding the given passes (and the privacy consent), with screenshots into the shots folder.</summary>
internal sealed class TutorialWindow : IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
    private readonly WindowShots _shots;
    private readonly LogCapture _log = Engine.Diagnostics.Log.Capture();

    public TutorialWindow(string title, params string[] passed) : this(title, passed, null)
    {
    }

    /// <param name="arrange">Writes more of the stored state before the game starts.</param>
    public TutorialWindow(string title, string[] passed, Action<Engine.Storage.KeyValueStore>? arrange)
    {
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        InputEventSystemLocker.ResetForTests();
        TouchLocker.UnlockAll();
        Button.ResetForTests();
        Host = new GameHost(new HostOptions { DataDirectory = _directory, LogToConsole = false, Switches = HeadlessGame.AcceptPrivacy }, new RaylibBackend(), GameProject.Settings);
        Host.OpenWindow(title);
        Host.Store.SetString(TutorialProgress.Key, JsonConvert.SerializeObject(passed));
        arrange?.Invoke(Host.Store);
        Host.Store.Save();
        _shots = new WindowShots(Host);
        GameLauncher.Boot(Host);
    }

    public GameHost Host { get; }

    public IReadOnlyList<LogEntry> Log => _log.Entries;

    /// <summary>The dependency context of a loaded scene.</summary>
    public Engine.Di.DiContainer ContextOf(string scene) =>
        Host.Scenes.GetSceneByName(scene)!.AllObjects().Select(o => o.Get<Engine.Di.SceneContext>()).First(c => c is not null)!.Container;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.RunFrame();
    }

    public void RunUntil(Func<bool> done, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames && !done(); i++) Host.RunFrame();
        Assert.True(done(), $"{what} not reached within {maxFrames} frames.");
    }

    /// <summary>Taps <paramref name="target"/> through the event system once a touch there lands on it.</summary>
    public void Tap(Engine.Scenes.SceneObject target)
    {
        var driver = new Engine.Ui.InterfaceDriver(Host);
        RunUntil(() => driver.Check(target).Result == Engine.Ui.InterfaceTouchResult.Pressed, 600, $"a touch landing on '{target.Name}'");
        driver.Click(target);
        Frames(Engine.Ui.InterfaceDriver.ClickFrames());
    }

    public string Shoot(string name)
    {
        _shots.Take(name);
        Host.RunFrame();
        return _shots.Taken[^1];
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_directory, recursive: true);
        _log.Dispose();
        TouchLocker.UnlockAll();
    }
}
