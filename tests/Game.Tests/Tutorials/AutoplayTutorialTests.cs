/*
 * Runs the auto-player against the tutorials in two settings. The first test boots a game whose
 * store holds only the first in-game tutorial as passed, lets the player act for thousands of
 * frames and reads the order of the steps from the analytics lines. The second builds the quest
 * tutorial by hand over two scripted quests and counts their claims before and after the tutorial
 * appears. Things happen only as frames run, so each stage runs its frames before it asserts.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.App.Autoplay;
using Game.App.TouchLock;
using Game.Tests.Boot;
using Game.Tutorials.Framework;
using Engine.Di;
using Game.App.Cameras;
using Game.App.FeatureGates;
using Game.Tests.Quests.Panel;
using Game.Tutorials.Quest;
using Game.Ui.Cameras;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using MetaPart.Quests;
using Newtonsoft.Json;

namespace Game.Tests.Tutorials;

/// <summary>The auto-player meeting the tutorials of a player who has passed the first fight only.</summary>
[Collection(SerialCollection.Name)]
public sealed class AutoplayTutorialTests
{
    [Fact]
    public void An_auto_played_run_presses_what_the_ability_tutorial_lifts_then_claims_what_the_quest_tutorial_points_at()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        var store = new KeyValueStore(dir);
        store.SetString(TutorialProgress.Key, JsonConvert.SerializeObject(new[] { TutorialConstants.FirstInGameTutorial }));
        // The progress must be on disk before the boot run below opens the folder.
        store.Save();
        using var log = Log.Capture();
        using var run = new BootRun(dir);
        // Resolved anew at each call, because the container is not ready at this point; the loop
        // below tests HasRun first, and the short-circuit keeps it from resolving too early.
        var passes = new Func<ITutorialPassService>(() => run.ContextOf().Container.Resolve<ITutorialPassService>());
        using (AutoPlayer.Attach(run.Game.Host))
        {
            for (var frame = 0; frame < 6000 && !(run.ContextOf().HasRun && passes().IsTutorialPassed(TutorialConstants.AbilityTutorial)); frame++)
                run.Frames(1);
            Assert.True(passes().IsTutorialPassed(TutorialConstants.AbilityTutorial), "The ability tutorial was not passed.");
            // The loop stops as soon as the ability tutorial is passed, so these frames give the
            // fight time to complete the first quest and the player time to claim it.
            run.Frames(3000);
        }

        // Each event reaches several networks; one network's lines give the order.
        var steps = run.Game.AnalyticsLines().Where(l => (string?)l["name"] == "tutorial_step_complete" && (int)l["network"]! == 8)
            .Select(l => $"{l["parameters"]!["tutor"]}:{l["parameters"]!["step"]}").ToList();
        // The quest tutorial starts inside the ability tutorial's pass, before that one reports its end.
        Assert.Equal(["abilities:start", "abilities:ability", "quest:start", "abilities:complete"], steps.Take(4));
        // The first quest asks for ten kills, which the fight brings in a few waves; the claim follows its pointer.
        Assert.Contains("quest:get_reward", steps);
        // A slowed clock or a touch lock that a tutorial failed to give back would show here.
        Assert.Equal(1f, run.Game.Host.Time.TimeScale);
        Assert.Equal(0, TouchLocker.LockersCount.CurrentValue);
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Empty(log.Messages(LogLevel.Exception));
    }

    [Fact]
    public void The_auto_player_claims_a_quest_only_while_the_quest_tutorial_points_at_it()
    {
        using var game = new Support.HeadlessGame(tutorialsPassed: false);
        var host = game.Host;
        // The bench's callback assigns both quests, so they may be used only after the bench is
        // constructed.
        ScriptedQuest first = null!;
        ScriptedQuest second = null!;
        using var bench = new QuestPanelBench(host, chain =>
        {
            first = chain.Add("First Blood", "Defeat common mobs", 10f, 50f);
            second = chain.Add("Stronger Squad", "Buy upgrades for your squad", 3f, 80f);
        });
        // The handler created below refers to the overlay by its key, so the template is
        // registered first.
        host.Assets.RegisterTemplate(QuestTutorialTemplates.Overlay());
        var container = new DiContainer();
        container.Bind<IUiCameraProvider>().FromInstance(new MainCameras.UiCameraProvider(bench.UiCamera));
        container.Bind<ICameraProvider>().FromInstance(new MainCameras.CameraProvider(bench.WorldCamera));
        container.Bind<Game.App.Analytics.IAnalyticsAdapter>().FromInstance(new RecordingAnalytics());
        container.Bind<IVisibleFeatureHandler>().FromInstance(FeatureVisibilityHandler.FeatureHandler);
        container.Bind<IQuestsService>().FromInstance(bench.Chain);
        container.Bind<KeyValueStore>().FromInstance(host.Store);
        container.BindInterfacesTo<TutorialProgress>().AsSingle();
        container.BindInterfacesTo<TutorialPassService>().AsSingle();
        using var player = AutoPlayer.Attach(host);

        // Progress 10 meets the target of 10, so the quest is complete; that it stays unclaimed
        // for 60 frames shows that the player does not claim without the tutorial.
        first.Set(10f);
        game.Frames(60);
        Assert.Equal(0, first.Claims);
        container.InstantiateTemplate(QuestTutorialTemplates.Handler(QuestTutorialTemplates.OverlayKey));
        game.Frames(60);
        Assert.Equal(1, first.Claims);
        // The second quest still stands below its target of 3, so the running tutorial alone must
        // not lead to a claim; setting it to 3 does.
        game.Frames(60);
        Assert.Equal(0, second.Claims);
        second.Set(3f);
        game.Frames(60);

        Assert.Equal(1, second.Claims);
    }
}
