/*
 * Plays the gear, popup and music switch through in a real window, taking a screenshot at each of
 * three stages. The session supplies the host and a frame runner, and the test polls Gear and
 * Shown between frames until the screen is ready for the next click. Both lookups therefore return
 * null while their scene, manager or popup is absent. The run passes when the switch has turned
 * off, all three image files exist and no exception was logged.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Ui;
using Game.App.States;
using Game.Tests.Support;
using Game.Ui.Gui;
using Game.Ui.Settings;
using TestSupport;

namespace Game.Tests.Ui.Settings;

/// <summary>The gear on the meta screen and the settings popup it opens, in a real window; kept as screenshots in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class SettingsPopupWindowTests
{
    [WindowFact]
    public void The_gear_opens_the_settings_popup_whose_music_switch_turns_off_under_the_finger()
    {
        using var game = new BootedWindow.Session("settings");
        var (host, frames) = (game.Host, game.Frames);
        var driver = new InterfaceDriver(host);
        // Waits for both an active gear and a loaded game, as the gear's object can be found
        // before it is ready to be clicked.
        frames.RunUntil(() => Gear(host) is { SceneObject.ActiveInHierarchy: true } && BootedWindow.Loaded(host), 1200);
        frames.Frames(30);
        frames.Shoot("settings-1-gear");

        Assert.True(driver.Click(Gear(host)!.SceneObject).Landed);
        // The property pattern fails on null too, so this covers both the popup not having
        // appeared and its show animation still playing.
        frames.RunUntil(() => Shown(host) is { visualController.IsPlaying: false }, 120);
        var popup = Shown(host)!;
        Assert.True(popup.musicToggle.IsOn.Value);
        frames.Shoot("settings-2-open");

        Assert.True(driver.Click(popup.musicToggle.SceneObject).Landed);
        frames.Frames(30);
        Assert.False(popup.musicToggle.IsOn.Value);
        frames.Shoot("settings-3-music-off");

        // Three Shoot calls were made above, so a step added with its own shot must raise this
        // count.
        Assert.Equal(3, frames.Taken.Count);
        Assert.All(frames.Taken, s => Assert.True(File.Exists(s), s));
        Assert.Empty(game.Log.Messages(LogLevel.Exception));
    }

    private static SettingsOpenHandler? Gear(GameHost host) =>
        host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)?.AllObjects().Select(o => o.Get<SettingsOpenHandler>()).FirstOrDefault(h => h is not null);

    private static SettingsPopupController? Shown(GameHost host) =>
        host.Scenes.FindWithTag(GuiManager.ManagerTag)?.Get<GuiManager>()?.popupsController.GetShowedPopupByType(PopupType.Settings) as SettingsPopupController;
}
