/*
 * Plays the whole booted game through a lost boss fight and the call that brings the boss back. A
 * stored run is written to a fresh folder before the boot, so the game starts right at the first
 * boss. The test then waits for states frame by frame, forces the loss by emptying the main hero's
 * health, and presses the call button through the interface driver. At the end it sets the boss's
 * health by hand and compares the bar with it.
 */
using Engine.Diagnostics;
using Engine.Ui;
using EventBus.Constants;
using Game.App.Autoplay;
using Game.App.Buses;
using Game.App.States;
using Game.Ecs.Model;
using Game.Tests.Boot;
using Game.Tests.Support;
using GameParts.Core.HeroesSpawner;
using GameParts.Core.Progress;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.Enums;
using MetaPart.Hud.Progress;
using R3;

namespace Game.Tests.Hud.Progress;

/// <summary>The booted game losing its first boss fight: the call button on the progress bar brings the boss back and the bar follows its health.</summary>
[Collection(SerialCollection.Name)]
public sealed class BossCallRunTests
{
    /// <summary>
    /// A position in the run, compared with the last location index. Boss below is a mob type; the
    /// two happen to have the same number and must not be merged.
    /// </summary>
    private const int FirstBoss = 4;
    private const int Boss = 4;

    [Fact]
    public void After_a_lost_boss_fight_the_call_button_sends_the_boss_call_the_run_enters_the_boss_fight_and_the_boss_bar_follows_the_bosss_health()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, Engine.Storage.KeyValueStore.FileName), StoredRun.Json(FirstBoss));
        PassedTutorials.Store(dir);
        // Capturing starts before the boot and, as locals are disposed in reverse order, ends
        // after the run, so exceptions from start-up count in the last assertion.
        using var log = Log.Capture();
        using var run = new BootRun(dir);
        // Presses the lose popup's button, as a player would.
        using var player = AutoPlayer.Attach(run.Game.Host);
        var driver = new InterfaceDriver(run.Game.Host);
        ProgressBar? bar = null;
        BattlerEntity? boss = null;
        // The condition also stores the bar it finds, which the rest of the test uses.
        RunUntil(run, () => (bar = FindBar(run)) is not null && run.ContextOf().HasRun, 600);
        var container = run.ContextOf().Container;
        var state = container.Resolve<ICoreStateProvider>();
        var progress = container.Resolve<ICoreProgress>();
        var world = container.Resolve<IECSContext>().Context;
        var calls = 0;
        // A call without data adds 1 and one with data adds 100, so a total of 1 proves a single
        // event with no payload.
        using var _ = container.Resolve<IEventBusesProvider>().Get(BattlerEventBus.Contexts.BattlerContext)
            .OnTriggeredKey(BattlerEventBus.Events.CallTheBoss).Subscribe(data => calls += data is null ? 1 : 100);

        // The fight counts as begun only when the boss can be found and the bar has switched to
        // its health.
        RunUntil(run, () => (boss = FindBoss(world)) is not null && bar!.bossHealthBarRoot.ActiveInHierarchy, 6000);
        Assert.Equal(GameState.BossFight, state.State.CurrentValue);
        // The squad falls to the boss.
        MainHero(run, world).ReplaceHealth(0f);
        // Check asks whether the button could be pressed without pressing it, so the count of
        // calls is still 0 below.
        RunUntil(run, () => driver.Check(bar!._callTheBossButton.SceneObject).Result == InterfaceTouchResult.Pressed, 3000);
        Assert.Equal(GameState.Cycling, state.State.CurrentValue);
        Assert.Equal(0, calls);

        Assert.Equal(InterfaceTouchResult.Pressed, driver.Click(bar!._callTheBossButton.SceneObject).Result);
        run.Frames(InterfaceDriver.ClickFrames());

        Assert.Equal(1, calls);
        Assert.Equal(GameState.BossFight, state.State.CurrentValue);
        Assert.Equal(FirstBoss, progress.LastLocationIndex.CurrentValue);
        // The bar follows a change of state one frame later, so its roots are read only after
        // another frame.
        run.Frames(1);
        Assert.True(bar.bossHealthBarRoot.ActiveInHierarchy);
        Assert.False(bar.callBossRoot.ActiveInHierarchy);

        // The boss found earlier belongs to the lost fight, so the search runs again and replaces
        // it.
        RunUntil(run, () => (boss = FindBoss(world)) is not null, 6000);
        var indicator = bar.bossHealthBarRoot.Get<BossHealthProgressBar>()!._indicator;
        var maxHealth = world.stats.GetEntityWithBattlerReference(boss!.id.Value)!.GetStat(StatType.MaxHealth)!.Value;
        boss.ReplaceHealth(maxHealth * 0.6f);
        run.Frames(1);
        // The health is read again after the frame, so a change during that frame can't upset the
        // comparison, which is exact to two decimals.
        Assert.Equal(boss.health.Value / maxHealth, indicator.slider.Value, 2);
        boss.ReplaceHealth(maxHealth * 0.25f);
        run.Frames(1);
        Assert.Equal(boss.health.Value / maxHealth, indicator.slider.Value, 2);
        // Shows that the slider really came down from about 0.6 and did not merely match by
        // chance.
        Assert.True(indicator.slider.Value < 0.3f);
        Assert.Empty(log.Messages(LogLevel.Exception));
    }

    private static BattlerEntity MainHero(BootRun run, Contexts world)
    {
        // The hero's id is known to the core scene's container, so that scene must be loaded when
        // this is called.
        var fight = run.ContextOf(LoadingApplicationState.CoreSceneName).Container;
        return world.battler.GetEntityWithId(fight.Resolve<IHeroSpawnHandler>().MainHeroId)!;
    }

    /// <summary>
    /// Gives null while the meta scene isn't loaded or holds no bar, which lets RunUntil poll it
    /// during the boot.
    /// </summary>
    private static ProgressBar? FindBar(BootRun run) =>
        run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)?.AllObjects().Select(o => o.Get<ProgressBar>()).FirstOrDefault(b => b is not null);

    private static BattlerEntity? FindBoss(Contexts world)
    {
        foreach (var battler in world.battler.GetGroup(BattlerMatcher.AllOf(BattlerMatcher.MobType, BattlerMatcher.Health)))
        {
            // Requiring a stats entity with a maximum health lets the test read that value from
            // the result without a null check.
            if (battler.mobType.Value == Boss && battler.isAlive && world.stats.GetEntityWithBattlerReference(battler.id.Value) is { hasMaxHealth: true }) return battler;
        }
        return null;
    }

    private static void RunUntil(BootRun run, Func<bool> done, int maxFrames)
    {
        // The condition is tested before each frame, so one that already holds runs none. It is
        // called again after the loop, so it must bear being repeated.
        for (var i = 0; i < maxFrames && !done(); i++) run.Frames(1);
        Assert.True(done(), $"Not reached within {maxFrames} frames.");
    }
}
