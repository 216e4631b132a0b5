/*
 * Boots a whole game without a window and drives its settings popup by clicking scene objects
 * through an InterfaceDriver. Each test starts its own BootRun, and Open runs frames until loading
 * is done, clicks the gear and returns the popup once its show animation has ended. Shown finds
 * the popup again through the GuiManager, while Volume reads mixer levels from the boot scene, so
 * a switch is checked by its effect as well as its look. Anything a test seeds or rebinds goes in
 * before the first Loaded or Open call.
 */
using Engine.Audio;
using Engine.Storage;
using Engine.Ui;
using Game.App.Audio;
using Game.App.Device;
using Game.App.States;
using Game.Tests.Boot;
using Game.Tests.Ui.Privacy;
using Game.Ui.Gui;
using Game.Ui.Privacy;
using Game.Ui.Settings;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Ui.Settings;

/// <summary>The settings popup opened from the gear on the meta screen, every press through the event system.</summary>
public sealed class SettingsPopupTests
{
    [Fact]
    public void The_gear_opens_the_popup_at_the_stored_values_and_each_switch_stores_and_mutes_at_once_while_it_stays_open()
    {
        using var run = new BootRun();
        // Stored before any frame runs, so the game starts with music off. Nothing is stored for
        // sounds, and the checks below show that a missing key counts as on.
        run.Game.Host.Store.SetInt(SoundsEnableService.MusicEnabledKey, 0);
        var driver = new InterfaceDriver(run.Game.Host);
        var popup = Open(run, driver);

        Assert.False(popup.musicToggle.IsOn.Value);
        Assert.True(popup.soundToggle.IsOn.Value);
        Assert.Equal(Decibels.Silence, Volume(run).Music);

        Click(run, driver, popup.musicToggle.SceneObject);
        // A second store opened on the same data directory reads what was really written, not a
        // value the running game merely holds in memory.
        Assert.Equal(1, new KeyValueStore(run.Game.DataDirectory).GetInt(SoundsEnableService.MusicEnabledKey));
        Assert.Equal(0f, Volume(run).Music);
        Click(run, driver, popup.soundToggle.SceneObject);
        Assert.Equal(0, new KeyValueStore(run.Game.DataDirectory).GetInt(SoundsEnableService.SoundsEnabledKey));
        // One switch governs two mixers: turning sounds off silences the interface sounds along
        // with the effects.
        Assert.Equal(Decibels.Silence, Volume(run).Sounds);
        Assert.Equal(Decibels.Silence, Volume(run).Ui);

        Assert.Same(popup, Shown(run));
        Assert.True(popup.musicToggle.IsOn.Value);
        Assert.False(popup.soundToggle.IsOn.Value);
    }

    [Fact]
    public void The_privacy_button_opens_its_address_only_while_the_popup_is_fully_shown()
    {
        using var run = new BootRun();
        var opener = new RecordingUrlOpener();
        // Rebound before loading goes on, so that the popup, created later, is given the recorder.
        run.Game.Host.Project.Container.Rebind<IUrlOpener>().FromInstance(opener);
        var driver = new InterfaceDriver(run.Game.Host);
        Loaded(run);

        Assert.True(driver.Click(Gear(run).SceneObject).Landed);
        // Runs just the frames of the click itself, without the extra wait in Click, so the popup
        // is caught while its show animation still plays.
        run.Frames(InterfaceDriver.ClickFrames());
        var popup = Shown(run)!;
        Assert.True(popup.visualController.IsPlaying);
        // Opens the shared gap between clicks by hand; otherwise the gear click moments ago could
        // be what drops this one, and the test would prove nothing about the animation.
        Button.LastClickTime = float.MinValue;
        Assert.True(driver.Click(popup.privacyPopup.SceneObject).Landed);
        run.Frames(InterfaceDriver.ClickFrames());
        Assert.Empty(opener.Opened);

        run.Frames(60);
        Click(run, driver, popup.privacyPopup.SceneObject);
        Assert.Equal([PrivacyPopupTemplate.PrivacyUrl], opener.Opened);

        Assert.True(driver.Click(popup.closeButton.SceneObject).Landed);
        run.Frames(InterfaceDriver.ClickFrames());
        Assert.True(popup.visualController.IsPlaying);
        // Past the shared gap between clicks, so only the hide can refuse it.
        Button.LastClickTime = float.MinValue;
        // Clicks from code during the hide; the recorded list must still hold the single address
        // from the earlier click.
        popup.privacyPopup.ProcessClick();
        run.Frames(60);
        Assert.Null(Shown(run));
        Assert.Equal([PrivacyPopupTemplate.PrivacyUrl], opener.Opened);
    }

    [Fact]
    public void Closed_and_reopened_the_popup_shows_the_values_changed_elsewhere_in_between()
    {
        using var run = new BootRun();
        var driver = new InterfaceDriver(run.Game.Host);
        var popup = Open(run, driver);
        Click(run, driver, popup.closeButton.SceneObject);
        run.Frames(60);
        Assert.Null(Shown(run));

        // Changes the values through the service while no popup exists, so the new popup has to
        // read them afresh to show both switches off.
        var service = run.ContextOf().Container.Resolve<ISoundsEnableService>();
        service.IsSoundsEnabled.Value = false;
        service.IsMusicEnabled.Value = false;
        var again = Open(run, driver);

        Assert.False(again.musicToggle.IsOn.Value);
        Assert.False(again.soundToggle.IsOn.Value);
    }

    private static SettingsPopupController Open(BootRun run, InterfaceDriver driver)
    {
        Loaded(run);
        Click(run, driver, Gear(run).SceneObject);
        // One second at 60 frames a second, checked below to be enough for the show animation to
        // end. Buttons pressed during it would be refused.
        run.Frames(60);
        var popup = Shown(run)!;
        Assert.False(popup.visualController.IsPlaying);
        return popup;
    }

    private static void Loaded(BootRun run)
    {
        // Stops at the first loaded event and gives up after 300 frames, which the assertion then
        // reports. On a second Open the event is already recorded, so no frame runs here.
        for (var i = 0; i < 300 && run.ApplicationLoaded.Count == 0; i++) run.Frames(1);
        Assert.NotEmpty(run.ApplicationLoaded);
    }

    private static SettingsOpenHandler Gear(BootRun run) =>
        run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)!.AllObjects()
            .Select(o => o.Get<SettingsOpenHandler>()).First(h => h is not null)!;

    /// <summary>
    /// Gives null when no settings popup is showing, which the tests use to tell that a close has
    /// finished.
    /// </summary>
    private static SettingsPopupController? Shown(BootRun run) =>
        run.Game.Host.Scenes.FindWithTag(GuiManager.ManagerTag)!.Get<GuiManager>()!.popupsController.GetShowedPopupByType(PopupType.Settings) as SettingsPopupController;

    private static void Click(BootRun run, InterfaceDriver driver, Engine.Scenes.SceneObject target)
    {
        var touch = driver.Click(target);
        // Fails here with the touch's own result and the object it hit, rather than later on a
        // state that never changed.
        Assert.True(touch.Landed, $"the click on '{target.Name}' did not land: {touch.Result}, on {touch.Hit?.Name}");
        // Past the buttons' shared gap between clicks, too.
        run.Frames(InterfaceDriver.ClickFrames() + 20);
    }

    private static (float Music, float Sounds, float Ui) Volume(BootRun run)
    {
        var mixers = run.BootScene.AllObjects().Select(o => o.Get<SoundCategoryAffectHandler>()).First(h => h is not null)!;
        return (Db(mixers.music), Db(mixers.sounds), Db(mixers.ui));
    }

    /// <summary>
    /// A mixer without the parameter gives NaN, which does not equal 0 dB, so a missing parameter
    /// can't pass for full volume.
    /// </summary>
    private static float Db(AudioMixer mixer) => mixer.GetFloat(AudioMixer.MasterVolume, out var db) ? db : float.NaN;
}
