/*
 * Drives the progress HUD through a ProgressHudBench on a headless game and checks the wave bar
 * with its borders, the wave title, the boss call button and the boss health bar. Start builds the
 * bench from a wave pattern, a saved index and a run state; a test then changes bench.Run or
 * bench.World, runs frames and reads the views. Some results are due as soon as a value is set and
 * others only after a frame, so where the Frames calls stand is part of what is checked. Sixty
 * frames make one second.
 */
using Engine.Ui;
using Game.Tests.Support;
using Game.Ecs.Model;
using GameParts.Core.Progress;

namespace Game.Tests.Hud.Progress;

/// <summary>
/// xUnit does not run tests of one collection in parallel. These need that, because disposing the
/// bench clears the static FeatureVisibilityHandler.FeatureHandler.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ProgressBarViewTests : IDisposable
{
    // Bosses at 4 and 9 among ten plain slots of 2 seconds each.
    private const string TwoBosses = "....B....B";

    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Set by Start and still null when a test fails before its bench is built, hence the null
    /// check in Dispose.
    /// </summary>
    private ProgressHudBench? _bench;

    public void Dispose()
    {
        _bench?.Dispose();
        _game.Dispose();
    }

    private ProgressHudBench Start(string pattern, int index, GameState state = GameState.Exploring) =>
        _bench = new ProgressHudBench(_game.Host, pattern, index, state);

    /// <summary>
    /// Rounded to one decimal so that float error in the layout does not break the exact
    /// comparison.
    /// </summary>
    private static float[] BorderPositions(ProgressHudBench bench) =>
        bench.Bar.Borders.Select(b => MathF.Round(b.Transform.LocalPosition.X, 1)).ToArray();

    [Fact]
    public void The_first_value_shows_at_once_then_the_bar_empties_into_its_sections_and_the_next_wave_fills_it_over_the_waves_time()
    {
        // Index 7 lies in the stretch of slots 5 to 9, with two of its five waves done: 2 / 5 =
        // 0.4.
        var bench = Start(TwoBosses, 7);
        Assert.Equal(0.4f, bench.Bar.slider.Value, 3);
        Assert.True(bench.Bar.isInstalled);

        _game.Frames(1);
        Assert.Equal(0f, bench.Bar.slider.Value);
        // Five sections over the 408 units of the fill area, centred on the bar.
        Assert.Equal([-122.4f, -40.8f, 40.8f, 122.4f], BorderPositions(bench));
        Assert.All(bench.Bar.Borders, b => Assert.Same(bench.Bar._fillRect, b.Transform.Parent));

        // Three of five waves done makes 0.6. A plain slot spawns 4 mobs at 2 a second, so the
        // fill takes 2 seconds: 0.3 after 60 frames and 0.6 after 120.
        bench.Run.Index.Value = 8;
        _game.Frames(60);
        Assert.Equal(0.3f, bench.Bar.slider.Value, 2);
        _game.Frames(60);
        Assert.Equal(0.6f, bench.Bar.slider.Value, 3);
    }

    [Fact]
    public void A_new_fill_completes_the_running_one_first_and_a_lower_value_drops_the_bar_to_0_before_it_fills()
    {
        var bench = Start(TwoBosses, 7);
        _game.Frames(1);
        bench.Run.Index.Value = 8;
        _game.Frames(10);

        // Only 10 of the 120 frames have run, yet the bar must stand at the old target of 0.6 at
        // once, before any further frame; the new fill then starts from there towards 4 / 5.
        bench.Run.Index.Value = 9;
        Assert.Equal(0.6f, bench.Bar.slider.Value, 3);
        _game.Frames(120);
        Assert.Equal(0.8f, bench.Bar.slider.Value, 3);

        // Past the table the waves start over: a new stretch, lower than the bar shows.
        bench.Run.Index.Value = 11;
        // Index 11 wraps to slot 1 of the ten, one wave into the first stretch: 1 / 5 = 0.2. That
        // is below the 0.8 on show, so the bar restarts from 0 instead of running backwards.
        Assert.Equal(0f, bench.Bar.slider.Value);
        _game.Frames(60);
        Assert.Equal(0.1f, bench.Bar.slider.Value, 2);
        _game.Frames(60);
        Assert.Equal(0.2f, bench.Bar.slider.Value, 3);
    }

    [Fact]
    public void One_section_has_no_borders_and_a_new_stretch_takes_the_old_borders_away_at_once()
    {
        // Bosses stand at 2, 3 and 9. Index 7 is in the six slots from 4 to 9, which need five
        // borders between them.
        var bench = Start("..BB.....B", 7);
        _game.Frames(1);
        var old = bench.Bar.Borders.ToList();
        Assert.Equal(5, old.Count);

        bench.Run.Index.Value = 4;
        // The state is already Exploring, and setting Value to an equal value notifies nobody;
        // OnNext publishes it regardless, so the look is switched again for the new index.
        bench.Run.RunState.OnNext(GameState.Exploring);
        _game.Frames(1);

        Assert.Empty(bench.Bar.Borders);
        Assert.All(old, b => Assert.True(b.IsDestroyed));
    }

    [Theory]
    [InlineData(GameState.Exploring, "default", false)]
    [InlineData(GameState.Cycling, "defeat", true)]
    [InlineData(GameState.BossFight, "boss", false)]
    public void Each_run_state_shows_one_look_and_only_the_defeat_look_has_a_usable_call_button(GameState state, string mode, bool interactable)
    {
        // Whatever the run state, the HUD comes up in the default look; the look for the state is
        // due one frame later.
        var bench = Start(TwoBosses, 7, state);
        Assert.Equal("default", bench.Mode);

        _game.Frames(1);

        Assert.Equal(mode, bench.Mode);
        Assert.Equal(interactable, bench.Bar._callTheBossButton.Interactable);
        // A button that cannot be used looks dimmed.
        Assert.Equal(interactable ? 1f : bench.Bar._callTheBossButton.DimmedAlpha, bench.CallButton.Get<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Every_press_of_the_call_button_after_a_lost_boss_fight_sends_the_boss_call_and_outside_that_look_it_cannot_be_pressed()
    {
        var bench = Start(TwoBosses, 9, GameState.Cycling);
        _game.Frames(1);

        Assert.Equal(InterfaceTouchResult.Pressed, bench.Driver.Click(bench.CallButton).Result);
        // Lets the first click run its course before the second begins, so that the two count as
        // separate presses.
        _game.Frames(InterfaceDriver.ClickFrames());
        Assert.Equal(InterfaceTouchResult.Pressed, bench.Driver.Click(bench.CallButton).Result);
        _game.Frames(InterfaceDriver.ClickFrames());
        Assert.Equal(2, bench.BossCalls);

        bench.Run.RunState.Value = GameState.BossFight;
        _game.Frames(1);
        Assert.Equal(InterfaceTouchResult.Hidden, bench.Driver.Click(bench.CallButton).Result);
        // Shown by hand while not interactable, a press still sends nothing.
        bench.Bar.callBossRoot.SetActive(true);
        bench.Driver.Click(bench.CallButton);
        _game.Frames(InterfaceDriver.ClickFrames());
        Assert.Equal(2, bench.BossCalls);
    }

    [Theory]
    [InlineData(7, "wave 7")]
    [InlineData(0, "wave 0")]
    [InlineData(13, "wave 3")]
    [InlineData(2, "")]
    public void The_title_names_the_wave_at_the_saved_index(int index, string title)
    {
        // Slot 2 has no entries and so no name to show, which gives the empty title. Index 13
        // wraps round the ten slots to 3. No frame runs in this test: the title must follow the
        // index at once.
        var bench = Start("..e.B....B", 1);
        Assert.Equal("wave 1", bench.Hud.Title.levelLabel.Text);

        bench.Run.Index.Value = index;

        Assert.Equal(title, bench.Hud.Title.levelLabel.Text);
    }

    [Fact]
    public void The_boss_bar_follows_the_first_boss_while_it_exists_then_the_next_and_skips_frames_without_a_sound_maximum_health()
    {
        var bench = Start(TwoBosses, 5, GameState.BossFight);
        var indicator = bench.BossBar._indicator;
        _game.Frames(2);
        // No boss yet: the full bar it showed when it came up.
        Assert.Equal(1f, indicator.slider.Value);

        var first = bench.World.Battler(5, 50f, 200f);
        var second = bench.World.Battler(6, 90f, 100f);
        // Has another mob type, so its 10 / 100 must never reach the bar, even though it is alive
        // beside the bosses.
        bench.World.Battler(7, 10f, 100f, mobType: 1);
        _game.Frames(1);
        Assert.Equal((0.25f, 5L), (indicator.slider.Value, bench.BossBar.bossId));
        first.ReplaceHealth(100f);
        _game.Frames(1);
        Assert.Equal(0.5f, indicator.slider.Value);
        Assert.True(indicator.SceneObject.ActiveInHierarchy);

        // With the first boss gone the bar moves on to battler 6, at 90 / 100.
        bench.World.Remove(first);
        _game.Frames(1);
        Assert.Equal((0.9f, 6L), (indicator.slider.Value, bench.BossBar.bossId));

        bench.World.Remove(second);
        // Battler 8 has no maximum health. It is followed at once, as bossId shows, but the bar
        // keeps the last good value of 0.9.
        bench.World.Battler(8, 30f, null);
        _game.Frames(1);
        Assert.Equal((0.9f, 8L), (indicator.slider.Value, bench.BossBar.bossId));
        bench.World.Context.stats.GetEntityWithBattlerReference(8)?.Destroy();
        var stats = bench.World.Context.stats.CreateEntity();
        stats.AddBattlerReference(8);
        // A maximum of 0 cannot be divided by, so the frame is skipped like one with no maximum.
        // Once it is 60, the bar reads 30 / 60 = 0.5.
        stats.AddMaxHealth(0f);
        _game.Frames(1);
        Assert.Equal(0.9f, indicator.slider.Value);
        stats.ReplaceMaxHealth(60f);
        _game.Frames(1);
        Assert.Equal(0.5f, indicator.slider.Value);
    }

    [Fact]
    public void The_boss_bar_leaves_empty_when_the_boss_fight_ends_and_comes_back_full()
    {
        var bench = Start(TwoBosses, 5, GameState.BossFight);
        bench.World.Battler(5, 50f, 200f);
        _game.Frames(2);
        var indicator = bench.BossBar._indicator;
        Assert.Equal(0.25f, indicator.slider.Value);

        bench.Run.RunState.Value = GameState.Exploring;
        _game.Frames(1);
        Assert.Equal(0f, indicator.slider.Value);
        Assert.True(indicator.Showed);

        // Without this the living boss would set the bar back to 0.25 and hide the full value it
        // comes up with.
        bench.World.Remove(bench.World.Context.battler.GetEntityWithId(5)!);
        bench.Run.RunState.Value = GameState.BossFight;
        _game.Frames(1);
        Assert.Equal("boss", bench.Mode);
        Assert.Equal(1f, indicator.slider.Value);
    }
}
