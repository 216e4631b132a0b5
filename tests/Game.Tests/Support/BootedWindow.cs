using Engine.Hosting;
using Game.App;
using Game.App.States;
using SplashLoader;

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

    /// <summary>Frames of the window, with a screenshot taken while a chosen frame is drawn.</summary>
    public sealed class WindowFrames
    {
        private readonly GameHost _host;
        private string? _pending;

        public WindowFrames(GameHost host)
        {
            _host = host;
            host.Loop.Add(FramePhase.Draw, TakePending);
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) _host.RunFrame();
        }

        public void RunUntil(Func<bool> done, int maxFrames)
        {
            for (var i = 0; i < maxFrames && !done(); i++) _host.RunFrame();
            Assert.True(done(), $"Not reached within {maxFrames} frames.");
        }

        public string Shoot(string name)
        {
            _pending = Path.Combine(WindowShots.Folder, name + ".png");
            _host.RunFrame();
            return Path.Combine(WindowShots.Folder, name + ".png");
        }

        private void TakePending()
        {
            if (_pending is null) return;
            File.Delete(_pending);
            _host.Window.SaveScreenshot(_pending);
            _pending = null;
        }
    }
}
