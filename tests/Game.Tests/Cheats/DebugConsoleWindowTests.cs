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
using TestSupport;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Cheats;

/// <summary>The debug console over the game in a real window; kept as screenshots in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class DebugConsoleWindowTests
{
    [WindowFact]
    public void The_toggle_key_opens_the_console_over_the_game_and_a_tab_shows_its_fields()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        InputEventSystemLocker.ResetForTests();
        TouchLocker.UnlockAll();
        Button.LastClickTime = float.MinValue;
        PassedTutorials.StoreInFresh(dir);
        using var log = Log.Capture();
        var switches = new HashSet<string>(HeadlessGame.AcceptPrivacy) { GameCommandLine.DebugConsoleOption.Name };
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false, Switches = switches }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("debug console");
            GameLauncher.Boot(host);
            var shots = new WindowShots(host);
            for (var i = 0; i < 1200 && !Loaded(host); i++) host.RunFrame();
            Assert.True(Loaded(host));
            Run(host, 30);

            host.Window.QueueInput(input => input.SetKey(DebugConsoleOverlay.ToggleKey, true));
            Run(host, 3);
            Assert.True(host.DebugConsole!.IsOpen);
            shots.Take("debug-console-1-open");
            Run(host, 1);

            var overlay = host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<DebugConsoleOverlay>()).First(o => o is not null)!;
            Assert.True(new InterfaceDriver(host).Click(overlay.Tabs["Upgrades"]).Landed);
            Run(host, InterfaceDriver.ClickFrames() + 1);
            Assert.Equal("Upgrades", host.DebugConsole.SelectedCategory);
            shots.Take("debug-console-2-upgrades");
            Run(host, 1);

            Assert.All(shots.Taken, s => Assert.True(File.Exists(s), s));
            Assert.Equal(2, shots.Taken.Count);
            Assert.Empty(log.Messages(LogLevel.Exception));
        }
        finally
        {
            host.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void Run(GameHost host, int frames)
    {
        for (var i = 0; i < frames; i++) host.RunFrame();
    }

    private static bool Loaded(GameHost host) =>
        host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<ApplicationStateMachineHost>()).First(v => v is not null)!
            .StateMachine.ActualState.CurrentValue is ActiveApplicationState;
}
