/*
 * Checks how the first fight tutorial leads a player through the stats panel and which steps it
 * records. Both tests build a `TutorialRun` with the tutorials stored as passed, start
 * `Level1TutorialHandler` by hand, then advance frames until a condition holds, sampling state on
 * the way. Rows, upgrade types and step names share one order: attack damage, attack speed,
 * health. The first test follows touch locks, time scale and pauses step by step; the second sets
 * levels beforehand and compares which rows get lifted.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using Game.Meta.Abilities;
using Game.App.Project;
using Game.Tutorials.FirstFight;
using Game.Tutorials.Framework;
using Game.Tutorials.Helpers;
using MetaPart.Stats;
using MetaPart.Upgrades;
using Services.Currency;

namespace Game.Tests.Tutorials;

public sealed class FirstFightTutorialTests
{
    // Every tutorial stored as passed, so the one started by hand is the only one.
    private static readonly string[] AllPassed = [.. TutorialConstants.All];

    /// <summary>
    /// Index i here belongs to row i of the stats panel, which is how a test buys what a lifted row
    /// offers. Reordering one without the other breaks both tests.
    /// </summary>
    private static readonly UpgradeType[] Upgrades = [UpgradeType.AttackDamage, UpgradeType.AttackSpeed, UpgradeType.Hp];

    [Fact]
    public void A_fresh_player_is_shown_the_gold_counter_then_each_upgrade_row_in_turn_in_a_slowed_world_until_it_is_bought()
    {
        using var run = new TutorialRun(AllPassed);
        var rows = TutorialRun.List(Level1TutorialHandler.StatsContentKey, 3);
        var gold = run.Boot.Resolve<ICurrencyServiceWritable>();
        var stats = run.Boot.Resolve<ICurrentStatsController>();
        var coin = KeyedObjectRegistry.Get(Level1TutorialHandler.GoldCounterKey)!;
        var handler = run.Start<Level1TutorialHandler>(Level1TutorialTemplates.Handler(Level1TutorialTemplates.OverlayKey), run.Boot);
        var driver = new InterfaceDriver(run.Run.Game.Host);
        var toggle = KeyedObjectRegistry.Get(AbilityBarBuilder.AutoAbilitiesRegistryKey)!;

        // Touches locked while the overlay loads, then while the gold counter is pointed at.
        var opening = run.Trace(() => IsLifted(coin), () => run.Locks, 600);
        Assert.True(IsLifted(coin), "the gold counter was not lifted");
        Assert.All(opening, locks => Assert.Equal(1, locks));
        // Pointing at the gold counter leaves the world at full speed; the slowdown comes with a
        // lifted upgrade row.
        Assert.Equal(1f, run.TimeScale);
        run.RunUntil(() => handler.UiHandler!.creditsLayout.Alpha >= 1f, 60, "the coins caption");
        run.RunUntil(() => !IsLifted(coin), 400, "the end of the coins step");

        for (var step = 0; step < 3; step++)
        {
            var row = rows.Transform.GetChild(step).SceneObject;
            if (step == 0)
            {
                // The gold wait keeps touches off while the world runs at full speed.
                gold.SetValue(CurrencyType.Gold, 0f);
                // The stop condition is constantly false, so sampling goes on for the full 120
                // frames and shows that the row stays down while the gold is 0.
                var waiting = run.Trace(() => false, () => (run.TimeScale, run.Locks, IsLifted(row)), 120);
                Assert.All(waiting, s => Assert.Equal((1f, 1, false), s));
                gold.SetValue(CurrencyType.Gold, 20f);
            }
            else
            {
                // Six real seconds between two steps, the gold already there.
                gold.SetValue(CurrencyType.Gold, 20f);
                var pause = run.Trace(() => IsLifted(row), () => run.TimeScale, 600);
                // At 60 frames a second, six seconds make 360 frames; the range leaves up to four
                // more for the frames around the pause.
                Assert.InRange(pause.Count, 360, 364);
                // The last sample is from the frame that met the stop condition, when the row is
                // lifted and the slowdown may already apply, so it is left out.
                Assert.All(pause.SkipLast(1), scale => Assert.Equal(1f, scale));
            }
            run.RunUntil(() => IsLifted(row), 10, $"row {step} lifted once the gold is there");

            run.Frames(60);
            Assert.Equal(Level1TutorialHandler.SlowTimeScale, run.TimeScale);
            Assert.Equal(0, run.Locks);
            Assert.True(handler.UiHandler!.overlayVignetteView.BlocksRaycasts);
            // Only the lifted row takes a touch.
            Assert.True(driver.Check(row).Landed);
            Assert.Equal(InterfaceTouchResult.Covered, driver.Check(toggle).Result);
            // The purchase goes straight to the stats controller instead of through a tap, so the
            // handler has to react to the level change itself before the row is put back.
            stats.Upgrade(Upgrades[step]);
            run.RunUntil(() => !IsLifted(row), 60, $"row {step} put back");
            Assert.Equal(1f, run.TimeScale);
        }

        run.RunUntil(() => run.Steps().Contains("core:complete"), 60, "the finish");
        Assert.Equal(["core:start", "core:attack_damage", "core:attack_speed", "core:health", "core:complete"], run.Steps());
        // A normal end leaves the overlay in place, hidden and letting touches through.
        Assert.False(run.Finished);
        Assert.True(handler.UiHandler!.IsAlive());
        Assert.False(handler.UiHandler!.overlayVignetteView.BlocksRaycasts);
        Assert.Equal(0, run.Locks);
        Assert.DoesNotContain(run.Log, e => e.Level is LogLevel.Exception);
    }

    /// <summary>
    /// Levels start at 1, so a 2 means one upgrade bought. With (2, 1, 1) row 0 is skipped and its
    /// step is not recorded. With (2, 2, 1) no row is lifted although health is still 1, yet all
    /// three steps are recorded.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, new int[0], "attack_damage attack_speed health")]
    [InlineData(2, 1, 1, new[] { 1, 2 }, "attack_speed health")]
    [InlineData(1, 2, 2, new[] { 0 }, "attack_damage")]
    [InlineData(1, 1, 3, new[] { 0, 1 }, "attack_damage attack_speed")]
    public void Upgrades_already_bought_are_skipped_and_two_attack_upgrades_count_for_all_three(int attack, int attackSpeed, int health, int[] shown, string steps)
    {
        using var run = new TutorialRun(AllPassed);
        var rows = TutorialRun.List(Level1TutorialHandler.StatsContentKey, 3);
        var stats = run.Boot.Resolve<ICurrentStatsController>();
        // Levels and gold are in place before the handler starts, so it meets them as an earlier
        // purchase and no step has to wait for gold.
        foreach (var (type, level) in Upgrades.Zip([attack, attackSpeed, health]))
            stats.SetLevel(type, level);
        run.Boot.Resolve<ICurrencyServiceWritable>().SetValue(CurrencyType.Gold, 500f);
        run.Start<Level1TutorialHandler>(Level1TutorialTemplates.Handler(Level1TutorialTemplates.OverlayKey), run.Boot);

        var lifted = new List<int>();
        // Sampling is used here for its side effect: the callback acts as the player on each
        // sampled frame, and the returned 0 is discarded.
        run.Trace(() => run.Steps().Contains("core:complete"), () =>
        {
            for (var i = 0; i < 3; i++)
            {
                // A row can stay lifted for several frames after its purchase; the `Contains`
                // check keeps it from being bought and listed twice.
                if (!IsLifted(rows.Transform.GetChild(i).SceneObject) || lifted.Contains(i)) continue;
                lifted.Add(i);
                stats.Upgrade(Upgrades[i]);
            }
            return 0;
        }, 6000);

        Assert.Equal(shown, lifted);
        Assert.Equal(["core:start", .. steps.Split(' ').Select(s => "core:" + s), "core:complete"], run.Steps());
    }

    private static bool IsLifted(SceneObject obj) => TutorialRun.IsLifted(obj, SortingLayerNames.Tutorial, 1000);
}
