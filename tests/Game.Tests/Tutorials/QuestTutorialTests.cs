/*
 * Follows the quest tutorial from its start to its end by stepping frames by hand and checking the
 * touch lock, the quests gate, the overlay and the exact list of analytics events. The rig's Start
 * only begins the loading; one frame later the overlay is there and the tutorial watches the
 * chain. From then on a ready quest fades the overlay in, a claim hides it, and reaching the
 * fourth quest or the end of the chain passes the tutorial. Because the assertions count frames,
 * an added or removed wait in the tutorial shows up here.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;
using Game.App.TouchLock;
using Game.Tutorials.Framework;
using Game.Tutorials.Quest;
using R3;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Tutorials;

public sealed class QuestTutorialTests
{
    private const int FadeFrames = 13; // 0.2 s at 1/60 s a frame, and one to spare

    [Fact]
    public void It_locks_touches_while_its_overlay_loads_then_opens_the_quests_and_points_while_the_quest_is_ready()
    {
        using var rig = new QuestTutorialRig();
        // The quest is ready before the start, so the overlay has a reason to show as soon as it
        // has loaded.
        rig.Quest(0).Set(3f);

        rig.Start();
        Assert.Equal(1, TouchLocker.LockersCount.CurrentValue);
        Assert.False(rig.QuestsOpen);
        // One frame finishes the load, which releases the lock and opens the quests gate.
        rig.Frames(1);

        Assert.Equal(0, TouchLocker.LockersCount.CurrentValue);
        Assert.True(rig.QuestsOpen);
        rig.Frames(FadeFrames);
        Assert.Equal(1f, rig.OverlayAlpha);
        Assert.Equal(1f, rig.Vignette!.visibleCanvas.Alpha);
        Assert.Equal(["quest:start"], rig.Analytics.Sent);
    }

    [Fact]
    public void A_claim_reports_the_reward_and_the_next_quests_readiness_drives_the_overlay()
    {
        using var rig = new QuestTutorialRig();
        rig.Quest(0).Set(3f);
        rig.Start();
        rig.Frames(1 + FadeFrames);

        // The claim moves the chain on to quest 1 and hides the overlay at once: no frame runs
        // before the alpha is checked.
        rig.Quest(0).GiveReward();
        Assert.Equal(0f, rig.OverlayAlpha);
        // Progress of 2 against a goal of 3 is not ready, so the overlay stays hidden even after
        // the time of a full fade.
        rig.Quest(1).Set(2f);
        rig.Frames(FadeFrames);
        Assert.Equal(0f, rig.OverlayAlpha);
        rig.Quest(1).Set(3f);
        rig.Frames(FadeFrames);

        Assert.Equal(1f, rig.OverlayAlpha);
        Assert.Equal(["quest:start", "quest:get_reward"], rig.Analytics.Sent);
    }

    [Fact]
    public void The_claim_that_reaches_the_fourth_quest_reports_its_reward_then_passes_and_ends_the_tutorial()
    {
        // With five quests the chain still has a quest at index 3, so the end comes from reaching
        // the fourth quest and not from running out.
        using var rig = new QuestTutorialRig(quests: 5);
        var finished = 0;
        rig.Start().OnTutorialFinished.Subscribe(_ => finished++);
        rig.Frames(1);
        // Claims quests 0, 1 and 2, which leaves the chain at index 3.
        for (var i = 0; i < 3; i++)
        {
            rig.Quest(i).Set(3f);
            rig.Quest(i).GiveReward();
        }
        // The pass is not stored inside the third claim; it follows within the next two frames.
        Assert.False(rig.Passes.IsTutorialPassed(TutorialConstants.QuestTutorial));

        rig.Frames(2);
        Assert.True(rig.Passes.IsTutorialPassed(TutorialConstants.QuestTutorial));
        Assert.Equal(1, finished);
        Assert.Null(rig.OverlayAlpha);
        // The pass and the finish come before the completion event, which is sent within two
        // further frames.
        Assert.DoesNotContain("quest:complete", rig.Analytics.Sent);
        rig.Frames(2);

        Assert.Equal(["quest:start", "quest:get_reward", "quest:get_reward", "quest:get_reward", "quest:complete"], rig.Analytics.Sent);
        // Watching ended with it: later claims report nothing.
        rig.Quest(3).Set(3f);
        rig.Quest(3).GiveReward();
        // Five is one start, three rewards and one completion; a sixth entry would mean the chain
        // was still being watched.
        Assert.Equal(5, rig.Analytics.Sent.Count);
    }

    [Fact]
    public void Started_when_the_chain_is_past_its_third_quest_it_ends_two_frames_after_it_watches_with_no_reward_reported()
    {
        using var rig = new QuestTutorialRig(quests: 6);
        // Moves the chain to index 4 without giving any reward, so no reward event may appear.
        for (var i = 0; i < 4; i++)
            rig.Chain.Next();

        rig.Start();
        // This frame loads the overlay and begins the watching; the two after it are the ones the
        // test's name counts.
        rig.Frames(1);
        rig.Frames(2);
        Assert.True(rig.Passes.IsTutorialPassed(TutorialConstants.QuestTutorial));
        rig.Frames(2);

        Assert.Equal(["quest:start", "quest:complete"], rig.Analytics.Sent);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void A_chain_that_runs_out_before_its_fourth_quest_ends_the_tutorial_as_the_fourth_would(int quests, int claims)
    {
        // The rows cover a chain that is empty from the start and one whose two quests are both
        // claimed, so in each case no quest is left after the claims.
        using var rig = new QuestTutorialRig(quests);
        rig.Start();
        rig.Frames(1);

        for (var i = 0; i < claims; i++)
            rig.Quest(i).GiveReward();
        // Four frames cover the two until the pass and the two until the completion event.
        rig.Frames(4);

        Assert.True(rig.Passes.IsTutorialPassed(TutorialConstants.QuestTutorial));
        Assert.Equal("quest:complete", rig.Analytics.Sent[^1]);
        Assert.Null(rig.OverlayAlpha);
    }

    [Fact]
    public void A_missing_overlay_releases_the_touch_lock_reports_the_failure_and_leaves_the_quests_closed()
    {
        using var rig = new QuestTutorialRig(registerOverlay: false);
        // Capturing starts before the tutorial does, so that the load error is caught.
        using var log = Log.Capture();

        rig.Start();
        rig.Frames(3);

        Assert.Equal(0, TouchLocker.LockersCount.CurrentValue);
        Assert.False(rig.QuestsOpen);
        Assert.Contains(log.Entries, e => e.Level >= LogLevel.Error && e.Message.Contains(QuestTutorialTemplates.OverlayKey, StringComparison.Ordinal));
        Assert.False(rig.Passes.IsTutorialPassed(TutorialConstants.QuestTutorial));
    }

    [Fact]
    public void Destroying_the_tutorial_stops_it_and_takes_its_overlay_with_it()
    {
        using var rig = new QuestTutorialRig();
        var finished = 0;
        rig.Start().OnTutorialFinished.Subscribe(_ => finished++);
        rig.Frames(1);
        // The overlay is fetched first, because it is needed after the handler that leads to it
        // has been destroyed.
        var overlay = rig.Handler.UiHandler!.SceneObject;

        SceneObject.Destroy(rig.Handler.SceneObject);
        rig.Frames(1);

        Assert.Equal(1, finished);
        Assert.True(overlay.IsDestroyed);
    }

    [Fact]
    public void The_shown_overlay_takes_no_touches_so_the_claim_button_below_it_stays_reachable()
    {
        using var rig = new QuestTutorialRig();
        var (_, root) = Support.HeadlessCanvas.Build();
        // The button stands at the spot the overlay points to, so the overlay would cover it if it
        // took touches.
        var claim = SceneKit.Place("Claim", root, new Vector2(0.5f, 1f), new Vector2(184f, 112f), QuestTutorialTemplates.ClaimCentre);
        SceneKit.Image(claim, Engine.Rendering.Color.White);
        claim.SceneObject.AddComponent<Button>();
        rig.Quest(0).Set(3f);
        rig.Start();
        // Waits for the load and the full fade, so the touch check runs against an overlay that is
        // really shown.
        rig.Frames(1 + FadeFrames);

        Assert.Equal(1f, rig.OverlayAlpha);
        Assert.Equal(InterfaceTouchResult.Pressed, new InterfaceDriver(rig.Game.Host).Check(claim.SceneObject).Result);
        Assert.Equal(SortingLayerNames.Tutorial, rig.Handler.UiHandler!._canvas.SortingLayerName);
    }
}
