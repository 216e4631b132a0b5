/*
 * Checks that a stat type can be used to read, set and remove the matching component on both stats
 * and base stats entities. Tests write through the extension methods and then look at the result
 * through the generated members, the entity events or the component index. Types with no component
 * must be harmless, and the table from component index to stat type must keep its order. Entities
 * come from a set of contexts that xUnit builds anew with the class for each test case.
 */
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.Enums;

namespace Game.Tests.Ecs;

public class StatsExtensionsTests
{
    /// <summary>
    /// The order matters: StatsByType must enumerate its values in exactly this sequence, so a stat
    /// inserted here has to take the same place there.
    /// </summary>
    private static readonly StatType[] Stats =
    [
        StatType.AttackDamage, StatType.AttackRate, StatType.AttackRange, StatType.AttackDamagePerMeter, StatType.AttackCritRate,
        StatType.AttackCritDamage, StatType.MoveSpeed, StatType.MaxHealth, StatType.HealthRecovery,
    ];

    private readonly Contexts _contexts = new();

    [Theory]
    [InlineData(StatType.AttackDamage, StatsComponentsLookup.AttackDamage)]
    [InlineData(StatType.AttackRate, StatsComponentsLookup.AttackRate)]
    [InlineData(StatType.AttackRange, StatsComponentsLookup.AttackRange)]
    [InlineData(StatType.AttackDamagePerMeter, StatsComponentsLookup.AttackDamagePerMeter)]
    [InlineData(StatType.AttackCritRate, StatsComponentsLookup.AttackCritRate)]
    [InlineData(StatType.AttackCritDamage, StatsComponentsLookup.AttackCritDamage)]
    [InlineData(StatType.MoveSpeed, StatsComponentsLookup.MoveSpeed)]
    [InlineData(StatType.MaxHealth, StatsComponentsLookup.MaxHealth)]
    [InlineData(StatType.HealthRecovery, StatsComponentsLookup.HealthRecovery)]
    public void Each_stat_type_reaches_its_own_component_on_both_entity_kinds(StatType statType, int index)
    {
        var stats = _contexts.stats.CreateEntity();
        var baseStats = _contexts.baseStats.CreateEntity();
        // Every stat is present with 1 first, so the later write of 7 must take the replace path,
        // and a write or removal that hits a neighbouring component shows.
        foreach (var other in Stats)
        {
            stats.SetStat(other, 1);
            baseStats.SetStat(other, 1);
        }
        // Subscribed only after the seeding, so the count covers the single SetStat below.
        var replaced = 0;
        stats.OnComponentReplaced += (_, i, _, _) => replaced += i == index ? 1 : 0;

        stats.SetStat(statType, 7);
        baseStats.SetStat(statType, 7);

        Assert.Equal(1, replaced);
        Assert.Equal(7, stats.GetStat(statType)!.Value);
        Assert.Equal(statType, stats.GetStat(statType)!.StatType);
        // Being the same instance as the one stored at the index shows that GetStat hands out the
        // component itself.
        Assert.Same(stats.GetComponent(index), stats.GetStat(statType));
        Assert.Equal(7, baseStats.GetStat(statType)!.Value);

        stats.RemoveStat(statType);
        baseStats.RemoveStat(statType);

        Assert.False(stats.HasStat(statType));
        Assert.False(baseStats.HasStat(statType));
        Assert.Null(stats.GetStat(statType));
        // The removal must take one component and leave the other eight on both entities.
        Assert.All(Stats.Where(s => s != statType), s => Assert.True(stats.HasStat(s) && baseStats.HasStat(s)));
    }

    [Fact]
    public void SetStat_adds_an_absent_component()
    {
        var stats = _contexts.stats.CreateEntity();

        stats.SetStat(StatType.MaxHealth, 30);

        // Read through the generated property, so the check doesn't depend on GetStat.
        Assert.Equal(30, stats.maxHealth.value);
    }

    [Theory]
    [InlineData(StatType.None)]
    [InlineData(StatType.AttackRate1)]
    [InlineData(StatType.AttackRate2)]
    [InlineData(StatType.AttackRange1)]
    [InlineData(StatType.AttackRange2)]
    [InlineData(StatType.Cooldown)]
    [InlineData(StatType.DoubleShot)]
    [InlineData((StatType)12345)]
    public void Stat_types_without_a_component_read_absent_and_change_nothing(StatType statType)
    {
        var stats = _contexts.stats.CreateEntity();
        // With AttackRange present, treating AttackRange1 or AttackRange2 as the plain stat would
        // make HasStat true or raise an event.
        stats.SetStat(StatType.AttackRange, 3);
        var events = 0;
        stats.OnComponentAdded += (_, _, _) => events++;
        stats.OnComponentRemoved += (_, _, _) => events++;
        stats.OnComponentReplaced += (_, _, _, _) => events++;

        stats.SetStat(statType, 5);
        stats.RemoveStat(statType);

        Assert.False(stats.HasStat(statType));
        Assert.Null(stats.GetStat(statType));
        Assert.Equal(0, events);
    }

    [Fact]
    public void Removing_a_stat_the_entity_lacks_does_nothing()
    {
        var stats = _contexts.stats.CreateEntity();
        var baseStats = _contexts.baseStats.CreateEntity();
        baseStats.SetStat(StatType.MoveSpeed, 4);

        // One entity loses a stat it has and then is asked again, the other never had it; neither
        // repeated nor first removal may throw.
        baseStats.RemoveStat(StatType.MoveSpeed);
        stats.RemoveStat(StatType.MoveSpeed);
        baseStats.RemoveStat(StatType.MoveSpeed);

        Assert.False(baseStats.hasMoveSpeed);
        Assert.False(stats.hasMoveSpeed);
    }

    [Fact]
    public void StatsByType_enumerates_in_its_fixed_order()
    {
        // Keys are base stats component indexes and pair with Stats by position: 2 is
        // AttackDamage, 5 is AttackRate, 11 is MoveSpeed. The sequence is not sorted by index, so
        // sorting the table would break it.
        Assert.Equal([2, 5, 4, 3, 1, 0, 11, 10, 8], StatsExtensions.StatsByType.Keys);
        Assert.Equal(Stats, StatsExtensions.StatsByType.Values);
    }

    /// <summary>
    /// 6, 7 and 9 are gaps among the table's keys, while 12 and -1 lie outside them; both kinds
    /// give None instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(2, StatType.AttackDamage)]
    [InlineData(11, StatType.MoveSpeed)]
    [InlineData(8, StatType.HealthRecovery)]
    [InlineData(6, StatType.None)]
    [InlineData(7, StatType.None)]
    [InlineData(9, StatType.None)]
    [InlineData(12, StatType.None)]
    [InlineData(-1, StatType.None)]
    public void GetBaseStatByIndex_names_the_stat_of_each_component_index(int index, StatType expected) =>
        Assert.Equal(expected, _contexts.baseStats.CreateEntity().GetBaseStatByIndex(index));

    [Fact]
    public void Id_of_a_battler_is_what_its_stat_entities_refer_to()
    {
        var battler = _contexts.battler.CreateEntity();
        battler.AddId(12);
        var stats = _contexts.stats.CreateEntity();
        stats.AddBattlerReference(battler.ID());

        // The lookup belongs to one context: the reference 12 is found among stats and not among
        // base stats, where no entity carries it.
        Assert.Same(stats, _contexts.stats.GetEntityWithBattlerReference(12));
        Assert.Null(_contexts.baseStats.GetEntityWithBattlerReference(12));
    }
}
