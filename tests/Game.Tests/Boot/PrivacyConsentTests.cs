/*
 * Drives the real privacy popup on a booted game: link taps, the accept button, and the consent
 * kept in the store. A run without the switch stops at the popup, and the helpers find it in the
 * boot scene, wait until its show animation is over and queue pointer clicks. Opened addresses are
 * caught by a recorder bound in place of the real opener, so it has to be bound before the popup
 * is used. The last tests compare starts with and without the switch, including the built game.
 */
using Common.UI.UI;
using Engine.Storage;
using Engine.Tasks;
using Engine.Ui;
using Game.App.Device;
using Game.App.States;
using Game.Tests.Support;
using Game.Tests.Ui.Privacy;
using Game.Ui.Privacy;
using R3;

namespace Game.Tests.Boot;

/// <summary>The first start waits at the privacy popup; the player's taps go through the event system as a finger's would.</summary>
public sealed class PrivacyConsentTests
{
    private const string ConsentKey = "_Privacy_Accepted_";

    [Fact]
    public void Each_link_opens_its_address_and_a_tap_on_plain_text_opens_nothing()
    {
        using var run = new BootRun(acceptPrivacy: false);
        var opener = RecordOpens(run);
        var popup = ShownPopup(run);
        var text = popup.linkClickHandler.Text!;
        var links = LinkPoints.Of(text);

        Tap(run, links[PrivacyPopupTemplate.PrivacyLinkId]);
        // A tap on text outside any link; the list below has just two addresses, so this one must
        // add none.
        Tap(run, LinkPoints.PlainTextBefore(text, PrivacyPopupTemplate.PrivacyLinkId));
        Tap(run, links[PrivacyPopupTemplate.TermsLinkId]);

        Assert.Equal([PrivacyPopupTemplate.PrivacyUrl, PrivacyPopupTemplate.TermsUrl], opener.Opened);
        // Reading the links is not consent: the fight scene must still be unloaded.
        Assert.Null(run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName));
    }

    [Fact]
    public void A_link_opens_its_first_entrys_address_an_unlisted_one_nothing_and_once_a_hide_has_begun_none_does()
    {
        using var run = new BootRun(acceptPrivacy: false);
        var opener = RecordOpens(run);
        var popup = ShownPopup(run);
        var links = LinkPoints.Of(popup.linkClickHandler.Text!);
        // The popup's own entries are replaced while it is shown, so the taps below are resolved
        // against the live list. It holds two entries for the privacy id, of which the first must
        // win.
        popup.urls.Clear();
        popup.urls.Add(new PrivacyPopup.Data { LinkId = PrivacyPopupTemplate.PrivacyLinkId, URL = "https://arena-squad.example/first" });
        popup.urls.Add(new PrivacyPopup.Data { LinkId = PrivacyPopupTemplate.PrivacyLinkId, URL = "https://arena-squad.example/second" });
        // This id does not match the terms link, so the tap on that link finds no entry and opens
        // nothing.
        popup.urls.Add(new PrivacyPopup.Data { LinkId = "Terms", URL = "https://arena-squad.example/case" });

        Tap(run, links[PrivacyPopupTemplate.PrivacyLinkId]);
        Tap(run, links[PrivacyPopupTemplate.TermsLinkId]);
        Assert.Equal(["https://arena-squad.example/first"], opener.Opened);

        var accepted = 0;
        using var subscription = popup.OnAcceptClicked.Subscribe(_ => accepted++);
        // Started but not awaited, so the tap and the click below arrive after the hide has begun.
        popup.Hide(false).Forget();
        Tap(run, links[PrivacyPopupTemplate.PrivacyLinkId]);
        // Clicks the button directly, without a pointer, so the zero count below cannot be put
        // down to a tap that missed.
        popup.acceptButton.ProcessClick();
        Assert.Equal(["https://arena-squad.example/first"], opener.Opened);
        Assert.Equal(0, accepted);
    }

    [Fact]
    public void Each_accept_click_while_shown_emits_once()
    {
        using var run = new BootRun(acceptPrivacy: false);
        var popup = ShownPopup(run);
        var accepted = 0;
        using var subscription = popup.OnAcceptClicked.Subscribe(_ => accepted++);

        Assert.True(new InterfaceDriver(run.Game.Host).Click(popup.acceptButton.SceneObject).Landed);
        // A click is played out over several frames; the driver tells how many must run before its
        // effect can be counted.
        run.Frames(InterfaceDriver.ClickFrames());

        Assert.Equal(1, accepted);
    }

    [Fact]
    public void A_tap_on_a_link_or_on_accept_before_the_show_has_ended_does_nothing()
    {
        using var run = new BootRun(acceptPrivacy: false);
        var opener = RecordOpens(run);
        PrivacyPopup? popup = null;
        // Steps one frame at a time to catch the popup on the frame it appears, while its show
        // animation is still playing; gives up after 120 frames.
        for (var i = 0; i < 120 && popup is null; i++)
        {
            run.Frames(1);
            popup = Popup(run);
        }
        Assert.NotNull(popup);
        Assert.True(popup.visualController.IsPlaying);

        run.Game.Backend.QueuePointerClick(LinkPoints.Of(popup.linkClickHandler.Text!)[PrivacyPopupTemplate.PrivacyLinkId]);
        // Confirms that the accept button can be hit at this moment, so the lack of any effect
        // comes from the popup and not from a missed target.
        Assert.True(new InterfaceDriver(run.Game.Host).Check(popup.acceptButton.SceneObject).Landed);
        run.Game.Backend.QueuePointerClick(InterfaceDriver.ScreenCentre(popup.acceptButton.SceneObject)!.Value);
        run.Frames(4);
        Assert.True(popup.visualController.IsPlaying, "the taps should land while the popup still comes in");
        // Leaves time for a delayed reaction to show up before checking that nothing was opened,
        // stored or closed.
        run.Frames(60);

        Assert.Empty(opener.Opened);
        Assert.Same(popup, Popup(run));
        Assert.False(run.Game.Host.Store.HasKey(ConsentKey));
    }

    [Fact]
    public void Without_the_switch_the_start_still_waits_after_900_frames_and_after_accept_the_fight_loads_and_the_next_start_asks_no_more()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var run = new BootRun(dir, acceptPrivacy: false))
            {
                run.Frames(900);
                var popup = Popup(run);
                Assert.NotNull(popup);
                Assert.Null(run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName));
                Assert.True(run.Splash.canvasGroup.SceneObject.ActiveSelf);

                Assert.True(new InterfaceDriver(run.Game.Host).Click(popup.acceptButton.SceneObject).Landed);
                run.Frames(90);

                Assert.Equal(1, run.Game.Host.Store.GetInt(ConsentKey));
                Assert.NotNull(run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName));
                Assert.Null(Popup(run));
            }
            // The first run is disposed by now, so this reads the consent from disk, as the next
            // start will.
            Assert.Equal(1, new KeyValueStore(dir).GetInt(ConsentKey));

            using (var again = new BootRun(dir, acceptPrivacy: false))
            {
                var seen = false;
                // Looks after every frame, since a popup that came and went within the 60 frames
                // would be missed by one check at the end.
                for (var i = 0; i < 60; i++)
                {
                    again.Frames(1);
                    seen |= Popup(again) is not null;
                }
                Assert.False(seen);
                Assert.NotNull(again.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void With_the_switch_a_fresh_folder_shows_no_popup_stores_the_consent_and_reaches_the_fight()
    {
        using var run = new BootRun();
        var seen = false;
        for (var i = 0; i < 60; i++)
        {
            run.Frames(1);
            seen |= Popup(run) is not null;
        }

        Assert.False(seen);
        Assert.Equal(1, run.Game.Host.Store.GetInt(ConsentKey));
        Assert.NotNull(run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName));
    }

    [Fact]
    public void The_built_game_with_the_switch_stores_the_consent_and_without_it_stores_none()
    {
        var with = BuiltGame.NewFolder();
        var without = BuiltGame.NewFolder();

        // A zero exit code comes first, so that a failed launch is not mistaken for a missing
        // consent key.
        Assert.Equal(0, BuiltGame.Run(["--headless", "--frames", "30", "--data-dir", with]).Code);
        Assert.Equal(0, BuiltGame.Run(["--headless", "--frames", "30", "--data-dir", without], acceptPrivacy: false).Code);

        Assert.Equal(1, new KeyValueStore(with).GetInt(ConsentKey));
        Assert.False(new KeyValueStore(without).HasKey(ConsentKey));
    }

    /// <summary>
    /// Callers do this before running any frame, so the recorder is in the project container by the
    /// time the popup is built.
    /// </summary>
    private static RecordingUrlOpener RecordOpens(BootRun run)
    {
        var opener = new RecordingUrlOpener();
        run.Game.Host.Project.Container.Rebind<IUrlOpener>().FromInstance(opener);
        return opener;
    }

    /// <summary>
    /// Gives null while the boot scene holds no popup, both before it is loaded and after it is
    /// gone.
    /// </summary>
    private static PrivacyPopup? Popup(BootRun run) =>
        run.BootScene.AllObjects().Select(o => o.Get<PrivacyPopup>()).FirstOrDefault(p => p is not null);

    /// <summary>
    /// Also asserts that the show animation has ended, because taps made during it are ignored and
    /// would make a test pass or fail for the wrong reason.
    /// </summary>
    private static PrivacyPopup ShownPopup(BootRun run)
    {
        run.Frames(60);
        var popup = Popup(run)!;
        Assert.False(popup.visualController.IsPlaying);
        return popup;
    }

    /// <summary>
    /// The click is only queued; it takes effect as the frames after it run.
    /// </summary>
    private static void Tap(BootRun run, System.Numerics.Vector2 at)
    {
        run.Game.Backend.QueuePointerClick(at);
        run.Frames(3);
    }
}
