/*
 * Checks the timing and readiness of an ability controller, using the ricochet ability because its
 * effect can be read as a bounce count. Each test gets its own bench, sets the allow switch, level
 * or multiplier on it, makes a controller from a model, casts and then steps frames of 1/60 s.
 * Cast and cooldown advance in ticks of 0.1 s of scaled time, which is six frames at normal speed,
 * and many of the expected numbers follow from that.
 */
using Engine.Diagnostics;
using Game.Meta.Abilities;
using R3;

namespace Game.Tests.Abilities;

public sealed class AbilityControllerTests : IDisposable
{
    private readonly AbilityBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// TargetsCount of 2 is why the tests expect a bounce count of 2 during a cast and 0 outside
    /// it.
    /// </summary>
    private static RickochetAbilityModel Model(float cast, float cooldown, float periods = 0f) =>
        new() { Cast = cast, Cooldown = cooldown, Periods = periods, TargetsCount = 2f };

    /// <summary>Every value the three streams publish, with the frame it came in.</summary>
    private List<(int Frame, string Stream, float Value)> Record(IAbilityController controller)
    {
        // Skip(1) drops the value a reactive property replays on subscribing, so the list holds
        // changes made after this call. Call it before the cast, or the first changes are lost.
        // Readiness is stored as 1 or 0 so that the three streams share one list, in order of
        // arrival.
        var values = new List<(int, string, float)>();
        var frames = _bench.World.GameHost.Time;
        controller.CastDuration.Skip(1).Subscribe(v => values.Add(((int)frames.FrameCount, "cast", v)));
        controller.Cooldown.Skip(1).Subscribe(v => values.Add(((int)frames.FrameCount, "cooldown", v)));
        controller.IsReadyToUse.Skip(1).Subscribe(v => values.Add(((int)frames.FrameCount, "ready", v ? 1f : 0f)));
        return values;
    }

    /// <summary>
    /// A tick is 0.1 s of scaled time: 0.1 x 60 = 6 frames at scale 1, and 60 frames at scale 0.1.
    /// The fills stay the same and just the frame spacing changes.
    /// </summary>
    [Theory]
    [InlineData(1f, 6)]
    [InlineData(0.1f, 60)]
    public void A_one_second_cast_fills_in_ten_ticks_of_scaled_time_and_the_cooldown_drains_from_the_same_tick(float timeScale, int framesPerTick)
    {
        _bench.World.GameHost.Time.TimeScale = timeScale;
        _bench.Allow.IsAllowedToUseAbilities.Value = true;
        var controller = _bench.Controller<RickochetAbilityController>(AbilityConstants.Rickochet, Model(1f, 2f));
        var values = Record(controller);

        _bench.Cast(controller);
        // Ten cast ticks and twenty cooldown ticks make 30, so 40 ticks leave room to catch a
        // value published too many.
        _bench.Frames(40 * framesPerTick);

        var cast = values.Where(v => v.Stream == "cast").ToList();
        Assert.Equal(10, cast.Count);
        for (var k = 1; k < 10; k++) Assert.Equal(0.1f * k, cast[k - 1].Value, 3);
        // The last fill may overshoot one, since the elapsed time is a sum of whole ticks.
        Assert.InRange(cast[9].Value, 1f, 1.1f);
        Assert.All(cast.Zip(cast.Skip(1)), p => Assert.Equal(framesPerTick, p.Second.Frame - p.First.Frame));
        var cooldown = values.Where(v => v.Stream == "cooldown").ToList();
        // The cooldown starts on the cast's last tick; its own first tick comes on the next frame.
        Assert.Equal(cast[9].Frame + 1, cooldown[0].Frame);
        Assert.Equal(20, cooldown.Count);
        // One tick of a 2 s cooldown is 0.1 / 2 = 0.05, and 20 such ticks fill it.
        Assert.Equal(0.05f, cooldown[0].Value, 3);
        Assert.InRange(cooldown[^1].Value, 1f, 1.05f);
        // Readiness changes exactly twice, off at the tap and on again in the frame of the last
        // cooldown tick, with no flicker between cast and cooldown.
        Assert.Equal([(0f), 1f], values.Where(v => v.Stream == "ready").Select(v => v.Value));
        Assert.Equal(cooldown[^1].Frame, values.Last(v => v.Stream == "ready").Frame);
    }

    /// <summary>
    /// Each tick adds 0.1 / 0.5 = 0.2. The fifth brings the fill to about 1.0 without ending the
    /// cast, so a sixth follows and publishes 1.2. Whatever displays this value has to cope with
    /// more than one.
    /// </summary>
    [Fact]
    public void A_half_second_cast_ends_on_its_sixth_tick_above_one()
    {
        _bench.Allow.IsAllowedToUseAbilities.Value = true;
        var controller = _bench.Controller<RickochetAbilityController>(AbilityConstants.Rickochet, Model(0.5f, 1f));
        var values = Record(controller);

        _bench.Cast(controller);
        _bench.Frames(120);

        var cast = values.Where(v => v.Stream == "cast").Select(v => v.Value).ToList();
        Assert.Equal(6, cast.Count);
        Assert.Equal(1.2f, cast[^1], 3);
    }

    /// <summary>
    /// The multiplier shortens the time to wait but not the divisor. With 2 s and 0.5 the wait is 1
    /// s; after one tick 0.9 s remain, and the fill is (2 - 0.9) / 2 = 0.55. The bar thus starts
    /// over half full and still ends at one.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.05f)]
    [InlineData(0.5f, 0.55f)]
    public void The_cooldown_fill_divides_by_the_cooldown_before_the_multiplier(float multiplier, float firstFill)
    {
        _bench.Multiplier.Value.Value = multiplier;
        _bench.Allow.IsAllowedToUseAbilities.Value = true;
        var controller = _bench.Controller<RickochetAbilityController>(AbilityConstants.Rickochet, Model(0.1f, 2f));
        var values = Record(controller);

        _bench.Cast(controller);
        _bench.Frames(200);

        var cooldown = values.Where(v => v.Stream == "cooldown").Select(v => v.Value).ToList();
        Assert.Equal(firstFill, cooldown[0], 3);
        Assert.InRange(cooldown[^1], 1f, 1.05f);
        // The tick count uses the shortened time: 2 x 0.5 / 0.1 = 10 ticks, against 20 at a
        // multiplier of 1.
        Assert.Equal((int)MathF.Round(2f * multiplier / 0.1f), cooldown.Count);
        Assert.True(controller.IsReadyToUse.CurrentValue);
    }

    [Fact]
    public void Readiness_follows_the_allow_switch_and_the_switch_never_cuts_a_cast_short()
    {
        var controller = _bench.Controller<RickochetAbilityController>(AbilityConstants.Rickochet, Model(0.5f, 0.5f));
        Assert.False(controller.IsReadyToUse.CurrentValue);
        _bench.Allow.IsAllowedToUseAbilities.Value = true;
        Assert.True(controller.IsReadyToUse.CurrentValue);

        _bench.Cast(controller);
        Assert.False(controller.IsReadyToUse.CurrentValue);
        // The switch goes off in mid-cast. The effect must still be on 15 frames later, and cast
        // and cooldown must both run to their end.
        _bench.Allow.IsAllowedToUseAbilities.Value = false;
        _bench.Frames(15);
        Assert.Equal(2, _bench.World.Ricochet.Bounces.CurrentValue);
        _bench.Frames(100);

        Assert.Equal(0, _bench.World.Ricochet.Bounces.CurrentValue);
        Assert.InRange(controller.Cooldown.CurrentValue, 1f, 1.2f);
        // A finished cooldown is not enough for readiness while the switch is off; turning it on
        // restores readiness at once, without another frame.
        Assert.False(controller.IsReadyToUse.CurrentValue);
        _bench.Allow.IsAllowedToUseAbilities.Value = true;
        Assert.True(controller.IsReadyToUse.CurrentValue);
    }

    /// <summary>
    /// Level 1 takes the first model, with 2 targets, and level 3 the last, with 4. Level 9 is past
    /// the three models and is held to the last one instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 3f)]
    [InlineData(3, 4f)]
    [InlineData(9, 4f)]
    public void The_level_selects_its_model_and_a_level_past_the_list_the_last(int level, float bounces)
    {
        _bench.Levels.Level.Value = level;
        _bench.Allow.IsAllowedToUseAbilities.Value = true;
        var models = new[] { 2f, 3f, 4f }.Select(t => (BaseAbilityModel)new RickochetAbilityModel { Cast = 1f, Cooldown = 1f, TargetsCount = t }).ToArray();
        var controller = _bench.Controller<RickochetAbilityController>(AbilityConstants.Rickochet, models);

        _bench.Cast(controller);
        _bench.Frames(1);

        Assert.Equal(bounces, _bench.World.Ricochet.Bounces.CurrentValue);
    }

    [Fact]
    public void The_cast_is_announced_on_the_ability_bus_before_the_effect_starts()
    {
        _bench.Allow.IsAllowedToUseAbilities.Value = true;
        var controller = _bench.Controller<RickochetAbilityController>(AbilityConstants.Rickochet, Model(1f, 1f));
        // These two subscriptions write into the list the bench already fills from the bus, so one
        // list shows the order across all three sources.
        _bench.World.Ricochet.Bounces.Skip(1).Subscribe(b => _bench.Casts.Add($"bounces {b}"));
        controller.OnUsed.Subscribe(_ => _bench.Casts.Add("used"));

        _bench.Cast(controller);

        // No frame is stepped after the cast, so all three entries must arrive within the tap
        // itself.
        Assert.Equal(["cast common_rickochet_card", "bounces 2", "used"], _bench.Casts);
    }

    [Fact]
    public void A_controller_disposed_during_its_cast_undoes_the_effect_within_a_tenth_of_a_second_and_nothing_throws()
    {
        _bench.Allow.IsAllowedToUseAbilities.Value = true;
        var controller = _bench.Controller<RickochetAbilityController>(AbilityConstants.Rickochet, Model(2f, 1f));
        _bench.Cast(controller);
        _bench.Frames(20);
        Assert.Equal(2, _bench.World.Ricochet.Bounces.CurrentValue);

        // Capture starts before the disposal so that anything logged while the cast is being
        // broken off is seen.
        using var log = Log.Capture();
        controller.Dispose();
        // Six frames are one tick. The cast of 2 s would otherwise last some 120 frames, so a
        // count of zero by now comes from the disposal.
        _bench.Frames(6);

        Assert.Equal(0, _bench.World.Ricochet.Bounces.CurrentValue);
        _bench.Frames(60);
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Information);
    }
}
