using Engine.Di;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.App.Scenes;
using Game.App.States;
using Korvane.ECS.FeatureInstaller;

namespace Game.Tests.Support;

/// <summary>
/// The whole game in a real window for a returning player (consent given, every tutorial passed), played by nobody:
/// frames on demand, the boot and fight containers, and screenshots into the temp folder's "shots".
/// </summary>
internal sealed class ReturningPlayerWindow : IDisposable
{
    private readonly BootedWindow.Session _session;

    public ReturningPlayerWindow(string title)
    {
        _session = new BootedWindow.Session(title);
        try
        {
            RunUntil(() => ContextOf(LoadingApplicationState.CoreSceneName) is { HasRun: true }, 1200);
        }
        catch
        {
            _session.Dispose();
            throw;
        }
    }

    public GameHost Host => _session.Host;

    public LogCapture Log => _session.Log;

    public DiContainer Boot => ContextOf(BootScene.SceneName)!.Container;

    public DiContainer Fight => ContextOf(LoadingApplicationState.CoreSceneName)!.Container;

    public Game.Ecs.Model.Contexts World => Fight.Resolve<IECSContext>().Context;

    public void Frames(int count) => _session.Frames.Frames(count);

    public void RunUntil(Func<bool> done, int maxFrames) => _session.Frames.RunUntil(done, maxFrames);

    /// <summary>Draws one more frame and keeps it as NAME.png; returns the file.</summary>
    public string Shoot(string name) => _session.Frames.Shoot(name);

    private SceneContext? ContextOf(string scene) =>
        Host.Scenes.GetSceneByName(scene)?.AllObjects().Select(o => o.Get<SceneContext>()).FirstOrDefault(c => c is not null);

    public void Dispose() => _session.Dispose();
}
