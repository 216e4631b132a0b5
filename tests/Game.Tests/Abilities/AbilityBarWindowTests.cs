using Engine.Diagnostics;
using Engine.Hosting;
using Game.App;
using Game.App.Analytics;
using Game.App.Cameras;
using Game.App.Project;
using Game.App.States;
using Game.App.TouchLock;
using Game.Meta.Abilities;
using Game.Tests.Support;
using Game.Tutorials.Helpers;
using MetaPart.Characters;
using SplashLoader;
using TestSupport;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Abilities;

[Collection(SerialCollection.Name)]
public sealed class AbilityBarWindowTests
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "shots");

    [WindowFact]
    public void The_bar_shows_a_cast_filling_a_cooldown_draining_and_the_toggle_on_and_off()
    {
        Directory.CreateDirectory(ShotFolder);
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        InputEventSystemLocker.ResetForTests();
        TouchLocker.UnlockAll();
        Button.LastClickTime = float.MinValue;
        using var log = Log.Capture();
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false, Switches = HeadlessGame.AcceptPrivacy }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("ability bar");
            GameLauncher.Boot(host);
            var frames = new WindowFrames(host);
            frames.RunUntil(() => Loaded(host), 1200);
            var boot = ContextOf(host, "Boot");
            var summons = boot.Resolve<ISelectedSummonsServiceWritable>();
            foreach (var companion in new[] { "character_2", "character_3", "character_4" }) summons.Select(companion);
            var allow = boot.Resolve<IAbilityAllowToUseService>().IsAllowedToUseAbilities;
            var bar = KeyedObjectRegistry.Get<AbilitiesContainer>(AbilitiesContainer.RegistryKey)!;
            frames.RunUntil(() => allow.Value && bar.AbilityButtons.Count == 4, 1200);

            bar.AbilityButtons[AbilityConstants.DeathRain].EmulateClick();
            bar.AbilityButtons[AbilityConstants.RateOfFire].EmulateClick();
            frames.Frames(45);
            var cast = frames.Shoot("ability-bar-1-cast");
            frames.Frames(150);
            var cooldown = frames.Shoot("ability-bar-2-cooldown");
            var toggle = host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName)!.AllObjects()
                .Select(o => o.Get<AutoSkillingAbilityButton>()).First(t => t is not null)!;
            toggle.button.OnPointerClick(new Engine.Ui.PointerEventData());
            frames.Frames(20);
            var on = frames.Shoot("ability-bar-3-auto-on");
            toggle.button.OnPointerClick(new Engine.Ui.PointerEventData());
            var off = frames.Shoot("ability-bar-4-auto-off");

            Assert.All(new[] { cast, cooldown, on, off }, shot => Assert.True(File.Exists(shot)));
            Assert.False(bar.AbilityButtons[AbilityConstants.DeathRain].IsInteractable);
            Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Exception);
        }
        finally
        {
            host.Dispose();
        }
    }

    private static bool Loaded(GameHost host) =>
        host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName) is not null
        && host.Scenes.FindWithTag(Game.Ui.Gui.GuiManager.ManagerTag) is not null
        && !host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<SplashLoaderView>()).First(v => v is not null)!.canvasGroup.SceneObject.ActiveSelf
        && host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<ApplicationStateMachineHost>()).First(v => v is not null)!
            .StateMachine.ActualState.CurrentValue is ActiveApplicationState;

    private static Engine.Di.DiContainer ContextOf(GameHost host, string scene) =>
        host.Scenes.GetSceneByName(scene)!.AllObjects().Select(o => o.Get<Engine.Di.SceneContext>()).First(c => c is not null)!.Container;

    /// <summary>Frames of the window, with a screenshot taken while a chosen frame is drawn.</summary>
    private sealed class WindowFrames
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
            _pending = Path.Combine(ShotFolder, name + ".png");
            _host.RunFrame();
            return Path.Combine(ShotFolder, name + ".png");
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
