/*
 * Checks how base stats and affectors become computed stats in a running battle world. A test
 * spawns a battler with base stats, attaches affectors through the Affector helper and ticks;
 * changes raise recalculation requests, which the tick resolves into the battler's computed stats.
 * The tests also count the requests left over, because one that cannot be resolved waits, logs an
 * error and is dropped.
 */
using ECS.Components;
using Engine.Diagnostics;
using Game.Ecs.Battle.Systems.Stats;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.Enums;

namespace Game.Tests.Battle;

public sealed class StatRecalculationTests : IDisposable
{
    private readonly BattleWorld _battle = new();

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// The base is 10. Base entries come before total ones: (10 + 5) * 2 + 3 = 33 and 10 * 1.5 + 1
    /// = 16. An override beats the base add, and the later of two wins, giving 8. A multiplier of 0
    /// still lets the total add through: 10 * 0 + 3 = 3.
    /// </summary>
    public static TheoryData<StatAffectType[], float[], float> Folds => new()
    {
        { [], [], 10f },
        { [StatAffectType.BaseAdd, StatAffectType.TotalMultiplier], [5f, 2f], 30f },
        { [StatAffectType.BaseAdd, StatAffectType.TotalMultiplier, StatAffectType.TotalAdd], [5f, 2f, 3f], 33f },
        { [StatAffectType.BaseMultiply, StatAffectType.TotalAdd], [1.5f, 1f], 16f },
        { [StatAffectType.Override, StatAffectType.BaseAdd, StatAffectType.Override], [5f, 100f, 8f], 8f },
        { [StatAffectType.TotalMultiplier, StatAffectType.TotalAdd], [0f, 3f], 3f },
    };

    [Theory]
    [MemberData(nameof(Folds))]
    public void Applied_affectors_fold_into_the_computed_stat_on_the_next_tick(StatAffectType[] types, float[] values, float expected)
    {
        // The loop below makes one affector for each entry, so the empty case has none and shows
        // the base of 10 passing through unchanged.
        var battler = _battle.Spawn(1, 100, stats: (StatType.AttackDamage, 10f));
        // Split over two affectors: the fold does not care which affector holds an entry.
        for (var i = 0; i < types.Length; i++) Affector(battler, apply: true, (StatType.AttackDamage, types[i], values[i]));

        _battle.Tick();

        Assert.Equal(expected, _battle.StatsOf(battler).attackDamage.Value, 4);
    }

    [Fact]
    public void A_base_stat_trigger_is_labelled_by_its_class_and_component_index_once()
    {
        var trigger = new BaseStatCalculateTriggerSystem(_battle.World, BaseStatsComponentsLookup.AttackDamage);

        var label = trigger.ToString();

        Assert.Equal($"BaseStatCalculateTriggerSystem({BaseStatsComponentsLookup.AttackDamage})", label);
        // The same string instance must come back, so the label is built once and kept.
        Assert.Same(label, trigger.ToString());
    }

    [Fact]
    public void A_base_stat_written_between_ticks_is_computed_in_the_next_tick_and_its_request_is_gone_at_its_end()
    {
        var battler = _battle.Spawn(1, 100, stats: (StatType.MaxHealth, 50f));
        // Spawning writes the base stat, and the computed one does not exist until a tick has run.
        Assert.False(_battle.StatsOf(battler).hasMaxHealth);

        _battle.Tick();
        Assert.Equal(50f, _battle.StatsOf(battler).maxHealth.Value);
        Assert.Equal(0, _battle.World.statsRecalculate.Count);

        _battle.Configure.ReplaceStat(battler.ID(), new(StatType.MaxHealth, 70f));
        _battle.Tick();
        Assert.Equal(70f, _battle.StatsOf(battler).maxHealth.Value);
    }

    [Fact]
    public void An_affector_without_apply_does_nothing_and_one_that_loses_apply_is_folded_out_and_disposed_that_tick()
    {
        var battler = _battle.Spawn(1, 100, stats: (StatType.AttackDamage, 10f));
        // Had this pending affector counted, the first result would be 115 instead of 15.
        var pending = Affector(battler, apply: false, (StatType.AttackDamage, StatAffectType.TotalAdd, 100f));
        var applied = Affector(battler, apply: true, (StatType.AttackDamage, StatAffectType.TotalAdd, 5f));
        _battle.Tick();
        Assert.Equal(15f, _battle.StatsOf(battler).attackDamage.Value);
        Assert.True(pending.IsEnabled);

        applied.isApply = false;
        _battle.Tick();

        Assert.Equal(10f, _battle.StatsOf(battler).attackDamage.Value);
        Assert.False(applied.IsEnabled);
        // Having no apply flag is not enough to be disposed: this one never had it, while the
        // other lost it.
        Assert.True(pending.IsEnabled);
    }

    [Fact]
    public void MoveSpeed_is_requested_and_cleared_but_never_computed()
    {
        var battler = _battle.Spawn(1, 100, stats: (StatType.MoveSpeed, 3f));

        _battle.Tick();

        // The base value of 3 does not reach the computed stats, yet the request must not linger.
        Assert.False(_battle.StatsOf(battler).hasMoveSpeed);
        Assert.Equal(0, _battle.World.statsRecalculate.Count);
    }

    [Fact]
    public void A_request_that_nothing_resolves_logs_once_in_its_eleventh_tick_and_is_removed()
    {
        var battler = _battle.Spawn(1, 100, stats: (StatType.AttackDamage, 10f));
        // Clears the request raised by spawning, so the one counted below comes from the affector
        // alone.
        _battle.Tick();
        Affector(battler, apply: true, (StatType.AttackRate1, StatAffectType.TotalAdd, 1f));
        using var log = Log.Capture();

        _battle.Tick(10);
        // The text is matched letter for letter, spelling included, so changing the logged message
        // breaks this test.
        Assert.DoesNotContain(log.Entries, e => e.Message == "Not processed stats recalculaltion request");
        Assert.Equal(1, _battle.World.statsRecalculate.Count);

        // Ten ticks pass in silence with the request still waiting; this is the eleventh, which
        // logs and removes it.
        _battle.Tick();
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message == "Not processed stats recalculaltion request");
        Assert.Equal(0, _battle.World.statsRecalculate.Count);

        _battle.Tick(3);
        Assert.Single(log.Entries, e => e.Message == "Not processed stats recalculaltion request");
    }

    [Fact]
    public void An_affector_that_outlives_its_battler_ends_without_a_recalculation()
    {
        var battler = _battle.Spawn(1, 100, stats: (StatType.AttackDamage, 10f));
        var affector = Affector(battler, apply: true, (StatType.AttackDamage, StatAffectType.TotalAdd, 5f));
        _battle.Tick();
        battler.isDestroy = true;
        _battle.Tick();
        // The battler's end does not take the affector along; it stays until it loses its apply
        // flag.
        Assert.True(affector.IsEnabled);
        // Capturing starts after the battler has gone, so the empty log speaks for the affector's
        // end alone.
        using var log = Log.Capture();

        affector.isApply = false;
        _battle.Tick();

        Assert.False(affector.IsEnabled);
        Assert.Equal(0, _battle.World.statsRecalculate.Count);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void An_affector_on_a_stat_the_base_stats_never_received_is_skipped()
    {
        var battler = _battle.Spawn(1, 100, stats: (StatType.AttackDamage, 10f));
        // Unlike the AttackRate1 request, which waits until its eleventh tick, this one is cleared
        // in the first tick although no stat is computed.
        Affector(battler, apply: true, (StatType.AttackCritRate, StatAffectType.TotalAdd, 50f));

        _battle.Tick();

        Assert.False(_battle.StatsOf(battler).hasAttackCritRate);
        Assert.Equal(0, _battle.World.statsRecalculate.Count);
    }

    private AffectorEntity Affector(BattlerEntity battler, bool apply, params (StatType Stat, StatAffectType Type, float Value)[] entries)
    {
        var affector = _battle.World.affector.CreateEntity();
        // The battler is referred to by id and not by object, so an affector can outlast it.
        affector.AddBattlerReferenceAny(battler.ID());
        affector.AddAffectedStats(entries.Select(e => new AffectInfo { StatType = e.Stat, AffectType = e.Type, Value = e.Value }).ToList());
        // Set last, so the affector already has its battler and entries when it becomes applied.
        affector.isApply = apply;
        return affector;
    }
}
