using Engine.Di;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.App;
using Game.App.Analytics;
using Game.App.Cameras;
using Game.App.Project;
using Game.App.Scenes;
using Game.App.States;
using Game.App.TouchLock;
using Korvane.ECS.FeatureInstaller;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Support;

/// <summary>
/// The whole game in a real window for a returning player (consent given, every tutorial passed), played by nobody:
/// frames on demand, the boot and fight containers, and screenshots into the temp folder's "shots".
/// </summary>
internal sealed class ReturningPlayerWindow : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
    private readonly WindowShots _shots;

    public ReturningPlayerWindow(string title)
    {
        Directory.CreateDirectory(_dir);
        PassedTutorials.Store(_dir);
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        InputEventSystemLocker.ResetForTests();
        TouchLocker.UnlockAll();
        Button.LastClickTime = float.MinValue;
        Host = new GameHost(new HostOptions { DataDirectory = _dir, LogToConsole = false, Switches = HeadlessGame.AcceptPrivacy }, new RaylibBackend(), GameProject.Settings);
        Host.OpenWindow(title);
        GameLauncher.Boot(Host);
        _shots = new WindowShots(Host);
        RunUntil(() => ContextOf(LoadingApplicationState.CoreSceneName) is { HasRun: true }, 1200);
    }

    public GameHost Host { get; }

    public LogCapture Log { get; } = Engine.Diagnostics.Log.Capture();

    public DiContainer Boot => ContextOf(BootScene.SceneName)!.Container;

    public DiContainer Fight => ContextOf(LoadingApplicationState.CoreSceneName)!.Container;

    public Game.Ecs.Model.Contexts World => Fight.Resolve<IECSContext>().Context;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.RunFrame();
    }

    public void RunUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++) Host.RunFrame();
        Assert.True(done(), $"Not reached within {maxFrames} frames.");
    }

    /// <summary>Draws one more frame and keeps it as NAME.png; returns the file.</summary>
    public string Shoot(string name)
    {
        _shots.Take(name);
        Host.RunFrame();
        return _shots.Taken[^1];
    }

    private SceneContext? ContextOf(string scene) =>
        Host.Scenes.GetSceneByName(scene)?.AllObjects().Select(o => o.Get<SceneContext>()).FirstOrDefault(c => c is not null);

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        Directory.Delete(_dir, recursive: true);
    }
}
