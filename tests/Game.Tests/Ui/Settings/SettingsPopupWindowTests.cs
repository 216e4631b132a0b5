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
using Game.Ui.Gui;
using Game.Ui.Settings;
using TestSupport;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Ui.Settings;

/// <summary>The gear on the meta screen and the settings popup it opens, in a real window; kept as screenshots in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class SettingsPopupWindowTests
{
    [WindowFact]
    public void The_gear_opens_the_settings_popup_whose_music_switch_turns_off_under_the_finger()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        InputEventSystemLocker.ResetForTests();
        TouchLocker.UnlockAll();
        Button.LastClickTime = float.MinValue;
        PassedTutorials.StoreInFresh(dir);
        using var log = Log.Capture();
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false, Switches = HeadlessGame.AcceptPrivacy }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("settings");
            GameLauncher.Boot(host);
            var shots = new WindowShots(host);
            var driver = new InterfaceDriver(host);
            RunUntil(host, () => Gear(host) is { SceneObject.ActiveInHierarchy: true } && Loaded(host), 1200);
            Run(host, 30);
            shots.Take("settings-1-gear");
            Run(host, 1);

            Assert.True(driver.Click(Gear(host)!.SceneObject).Landed);
            RunUntil(host, () => Shown(host) is { visualController.IsPlaying: false }, 120);
            var popup = Shown(host)!;
            Assert.True(popup.musicToggle.IsOn.Value);
            shots.Take("settings-2-open");
            Run(host, 1);

            Assert.True(driver.Click(popup.musicToggle.SceneObject).Landed);
            Run(host, 30);
            Assert.False(popup.musicToggle.IsOn.Value);
            shots.Take("settings-3-music-off");
            Run(host, 1);

            Assert.Equal(3, shots.Taken.Count);
            Assert.All(shots.Taken, s => Assert.True(File.Exists(s), s));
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

    private static void RunUntil(GameHost host, Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++) host.RunFrame();
        Assert.True(done(), $"Not reached within {maxFrames} frames.");
    }

    private static bool Loaded(GameHost host) =>
        host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<ApplicationStateMachineHost>()).First(v => v is not null)!
            .StateMachine.ActualState.CurrentValue is ActiveApplicationState;

    private static SettingsOpenHandler? Gear(GameHost host) =>
        host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)?.AllObjects().Select(o => o.Get<SettingsOpenHandler>()).FirstOrDefault(h => h is not null);

    private static SettingsPopupController? Shown(GameHost host) =>
        host.Scenes.FindWithTag(GuiManager.ManagerTag)?.Get<GuiManager>()?.popupsController.GetShowedPopupByType(PopupType.Settings) as SettingsPopupController;
}
