using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Ui;
using Game.App;
using Game.App.Analytics;
using Game.App.Cameras;
using Game.App.Project;
using Game.App.States;
using Game.App.TouchLock;
using Game.Tests.Support;
using MetaPart.Characters;
using MetaPart.Stats.Panel;
using MetaPart.Windows;
using Services.Currency;
using SplashLoader;
using TestSupport;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Windows;

[Collection(SerialCollection.Name)]
public sealed class MetaScreenWindowTests
{
    [WindowFact]
    public void The_meta_screen_shows_the_stats_list_scrolled_and_not_and_the_hero_window_below_the_fight()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        PassedTutorials.Store(dir);
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        InputEventSystemLocker.ResetForTests();
        TouchLocker.UnlockAll();
        Button.LastClickTime = float.MinValue;
        using var log = Log.Capture();
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false, Switches = HeadlessGame.AcceptPrivacy }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("meta screen");
            var shots = new WindowShots(host);
            GameLauncher.Boot(host);
            RunUntil(host, () => Loaded(host), 1200);
            var boot = ContextOf(host, "Boot");
            boot.Resolve<ISelectedSummonsServiceWritable>().Select("character_2");
            // Enough for the first two rows, not for the third.
            boot.Resolve<ICurrencyServiceWritable>().AddValue(CurrencyType.Gold, 18f);
            Frames(host, 120);
            var meta = host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)!;
            var view = meta.AllObjects().Select(o => o.Get<SimpleCurrentStatsView>()).Single(v => v is not null)!;
            var bar = meta.AllObjects().Select(o => o.Get<BottomBarController>()).Single(b => b is not null)!;

            Shoot(host, shots, "meta-1-stats");
            view.SceneObject.Get<ScrollView>()!.VerticalNormalizedPosition = 0.35f;
            Shoot(host, shots, "meta-2-stats-scrolled");
            Assert.Equal(InterfaceTouchResult.Pressed, new InterfaceDriver(host).Click(bar.buttons[1].button.SceneObject).Result);
            Frames(host, InterfaceDriver.ClickFrames() + 60);
            Shoot(host, shots, "meta-3-hero");

            Assert.Equal(3, shots.Taken.Count(File.Exists));
            Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Exception or LogLevel.Error);
        }
        finally
        {
            host.Dispose();
        }
    }

    private static void Frames(GameHost host, int count)
    {
        for (var i = 0; i < count; i++) host.RunFrame();
    }

    private static void RunUntil(GameHost host, Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++) host.RunFrame();
        Assert.True(done(), $"Not reached within {maxFrames} frames.");
    }

    private static void Shoot(GameHost host, WindowShots shots, string name)
    {
        shots.Take(name);
        host.RunFrame();
    }

    private static bool Loaded(GameHost host) =>
        host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName) is not null
        && !host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<SplashLoaderView>()).First(v => v is not null)!.canvasGroup.SceneObject.ActiveSelf
        && host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<ApplicationStateMachineHost>()).First(v => v is not null)!
            .StateMachine.ActualState.CurrentValue is ActiveApplicationState;

    private static Engine.Di.DiContainer ContextOf(GameHost host, string scene) =>
        host.Scenes.GetSceneByName(scene)!.AllObjects().Select(o => o.Get<Engine.Di.SceneContext>()).First(c => c is not null)!.Container;
}
