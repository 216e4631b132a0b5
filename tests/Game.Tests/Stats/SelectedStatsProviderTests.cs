/*
 * Checks how SelectedStatsProvider turns the upgrade types unlocked by the selected characters
 * into a live list of battle stats. Start builds the selection, the upgrades, the stats controller
 * and the provider over one temporary store, and has to run before Stat or the service fields are
 * used, as they are null until then. Tests change levels through _stats and the selection through
 * _summons, and the provider follows because it was given the same service instances. Results are
 * read from ActualStats, where order counts, and from UpgradeStats, which is keyed by upgrade
 * type.
 */
using Engine.Reactive;
using Game.App.Data;
using Game.Tests.Characters;
using Game.Tests.Data;
using Game.Tests.Upgrades;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;
using MetaPart.Characters;
using MetaPart.Stats;
using MetaPart.Upgrades;
using R3;

namespace Game.Tests.Stats;

public sealed class SelectedStatsProviderTests : IDisposable
{
    private readonly TempStore _temp = new();
    /// <summary>
    /// Kept apart from the services so that a test can write a stored selection before Start reads
    /// it.
    /// </summary>
    private Engine.Storage.KeyValueStore _store;
    private UpgradesService _upgrades = null!;
    private SelectedSummonsService _summons = null!;
    private CurrentStatsController _stats = null!;

    public SelectedStatsProviderTests() => _store = _temp.Store;

    public void Dispose() => _temp.Dispose();

    /// <summary>The selection, the upgrades and the provider on one store, as the boot context binds them.</summary>
    private SelectedStatsProvider Start(CharacterProviders? heroes = null, IUpgradeConfigProvider? table = null)
    {
        var dataManager = new DataManager(_store);
        _upgrades = new UpgradesService(new UpgradesProgressService(dataManager), table ?? UpgradeTables.Shipped());
        _summons = new SelectedSummonsService(dataManager, heroes ?? Heroes.Shipped());
        // One object fills both parameters, so a level bought through the controller is a level
        // the provider sees.
        _stats = new CurrentStatsController(_upgrades, _upgrades);
        return new SelectedStatsProvider(_summons, _upgrades);
    }

    /// <summary>
    /// Reads the level at the moment of the call, so the same call gives a different entry after an
    /// upgrade. Expectations that must not move are built before the upgrade or name level 2
    /// outright.
    /// </summary>
    private StatInfoDTO Stat(StatType stat, UpgradeType type) => new(stat, _upgrades.GetValue(type, _upgrades.GetUpgradeLevel(type).CurrentValue));

    /// <summary>
    /// Reads the shipped characters, so it fits only a provider started without made-up heroes.
    /// </summary>
    private static IReadOnlyList<UpgradeType> UnlocksOf(string key) => Heroes.Shipped().GetConfig(key)!.mobConfig.UnlockStats;

    [Fact]
    public void A_fresh_start_lists_the_main_heros_types_at_level_one_then_the_move_speed()
    {
        var provider = Start();

        Assert.Equal(
            [Stat(StatType.AttackDamage, UpgradeType.AttackDamage), Stat(StatType.AttackRate, UpgradeType.AttackSpeed), Stat(StatType.MaxHealth, UpgradeType.Hp)],
            provider.ActualStats.Take(3));
        // Move speed has no upgrade type behind it: it is a fixed 3 placed after the main hero's
        // types, and UpgradeStats, counted next, leaves it out.
        Assert.Equal([.. UnlocksOf("character_1").Select(t => Stat(provider.Convert(t), t)), new StatInfoDTO(StatType.MoveSpeed, 3f)], provider.ActualStats);
        Assert.Equal(UnlocksOf("character_1").Count, provider.UpgradeStats.Count);
    }

    [Fact]
    public void Buying_a_level_replaces_its_entry_in_place()
    {
        var provider = Start();
        // ActualStats is live, so a copy is needed to compare against later.
        var before = provider.ActualStats.ToList();
        var replaced = new List<CollectionReplaceEvent<StatInfoDTO>>();
        using var watch = provider.ActualStats.ObserveReplace().Subscribe(replaced.Add);
        var index = before.IndexOf(Stat(StatType.MaxHealth, UpgradeType.Hp));

        _stats.Upgrade(UpgradeType.Hp);

        var level2 = new StatInfoDTO(StatType.MaxHealth, _upgrades.GetValue(UpgradeType.Hp, 2));
        // If both levels had the same value, the checks below could pass without any replacement.
        Assert.NotEqual(before[index], level2);
        Assert.Equal([.. before[..index], level2, .. before[(index + 1)..]], provider.ActualStats);
        // Exactly one replace event at the old index: a removal followed by an insertion would
        // give the same list but fail here.
        Assert.Equal([new CollectionReplaceEvent<StatInfoDTO>(index, before[index], level2)], replaced);
        Assert.Equal(level2, provider.UpgradeStats[UpgradeType.Hp]);
    }

    [Fact]
    public void A_selected_companions_type_comes_after_the_move_speed_and_goes_with_it()
    {
        var provider = Start();
        var before = provider.ActualStats.ToList();

        _summons.Select("character_2");

        // Companion types are appended, so they land behind the move speed instead of beside the
        // main hero's types.
        Assert.Equal([.. before, .. UnlocksOf("character_2").Select(t => Stat(provider.Convert(t), t))], provider.ActualStats);
        Assert.Equal(StatType.DoubleShot, provider.ActualStats[^1].Type);

        _summons.UnSelect("character_2");

        Assert.Equal(before, provider.ActualStats);
    }

    [Fact]
    public void A_type_the_main_hero_shares_with_a_companion_survives_the_companions_unselection_and_keeps_following_its_level()
    {
        // Both characters unlock Hp, which sets up the shared case; Cooldown belongs to the
        // companion alone.
        var heroes = Heroes.MadeUp(
            ("character_1", [UpgradeType.AttackDamage, UpgradeType.Hp]),
            ("character_2", [UpgradeType.Hp, UpgradeType.Cooldown]));
        var provider = Start(heroes);
        _summons.Select("character_2");
        // Hp appears once, at the main hero's place, so selecting the companion adds only
        // Cooldown.
        Assert.Equal(
            [Stat(StatType.AttackDamage, UpgradeType.AttackDamage), Stat(StatType.MaxHealth, UpgradeType.Hp), new StatInfoDTO(StatType.MoveSpeed, 3f), Stat(StatType.Cooldown, UpgradeType.Cooldown)],
            provider.ActualStats);

        _summons.UnSelect("character_2");
        _stats.Upgrade(UpgradeType.Hp);
        // Cooldown's owner is gone by now, so this upgrade must not bring its entry back, while
        // the Hp upgrade before it must still show.
        _stats.Upgrade(UpgradeType.Cooldown);

        Assert.Equal(
            [Stat(StatType.AttackDamage, UpgradeType.AttackDamage), new StatInfoDTO(StatType.MaxHealth, _upgrades.GetValue(UpgradeType.Hp, 2)), new StatInfoDTO(StatType.MoveSpeed, 3f)],
            provider.ActualStats);
        Assert.False(provider.UpgradeStats.ContainsKey(UpgradeType.Cooldown));
    }

    [Fact]
    public void A_restart_lists_the_stored_companions_types_first_and_a_type_without_a_value_publishes_zero()
    {
        var heroes = Heroes.MadeUp(("character_1", [UpgradeType.AttackDamage]), ("character_2", [UpgradeType.Range]));
        // Range is left out of the table on purpose: its stat is then listed with 0 instead of
        // being dropped.
        var table = UpgradeTables.MadeUp((UpgradeType.AttackDamage, [25f, 28f], [10, 13]));
        // Has to be written before Start, because the selection is restored while the services are
        // built.
        _store.SetString(SelectedSummonsService.Key, """["character_2"]""");

        var provider = Start(heroes, table);

        // The stored companion comes first here, while a companion selected after the start goes
        // to the end. The move speed still follows the main hero's types.
        Assert.Equal([new StatInfoDTO(StatType.AttackRange, 0f), new StatInfoDTO(StatType.AttackDamage, 25f), new StatInfoDTO(StatType.MoveSpeed, 3f)], provider.ActualStats);
    }

    /// <summary>
    /// Several names differ between the two enums, such as Hp and MaxHealth or AttackSpeed and
    /// AttackRate, so the pairs are spelled out one by one.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.AttackDamage, StatType.AttackDamage)]
    [InlineData(UpgradeType.Hp, StatType.MaxHealth)]
    [InlineData(UpgradeType.HpRecovery, StatType.HealthRecovery)]
    [InlineData(UpgradeType.AttackSpeed, StatType.AttackRate)]
    [InlineData(UpgradeType.CritChance, StatType.AttackCritRate)]
    [InlineData(UpgradeType.CritDamage, StatType.AttackCritDamage)]
    [InlineData(UpgradeType.Cooldown, StatType.Cooldown)]
    [InlineData(UpgradeType.DoubleShot, StatType.DoubleShot)]
    [InlineData(UpgradeType.Range, StatType.AttackRange)]
    [InlineData(UpgradeType.None, StatType.None)]
    public void Each_upgrade_type_becomes_its_battle_stat(UpgradeType type, StatType stat) => Assert.Equal(stat, Start().Convert(type));

    [Fact]
    public void A_disposed_provider_follows_no_more_changes()
    {
        var provider = Start();
        var before = provider.ActualStats.ToList();

        provider.Dispose();
        // Upgrading Hp would replace an entry and selecting the companion would add one, so the
        // two calls cover both kinds of change. The list itself can still be read after disposal.
        _stats.Upgrade(UpgradeType.Hp);
        _summons.Select("character_2");

        Assert.Equal(before, provider.ActualStats);
    }
}
