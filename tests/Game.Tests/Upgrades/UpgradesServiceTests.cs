/*
 * Checks upgrade levels from purchase to disk, with UpgradesService running over real progress
 * storage in a temporary store. Start builds a service over the current _store, and OnDisk reopens
 * the data to see what was flushed rather than what memory holds. Purchases go through
 * CurrentStatsController, which is given the service for both of its arguments and turns down
 * levels the table lacks. xUnit makes a new instance for each case, so no case sees the levels of
 * another.
 */
using Game.App.Data;
using Game.Tests.Data;
using MetaPart.Stats;
using MetaPart.Upgrades;
using R3;
using Services.Currency;

namespace Game.Tests.Upgrades;

public sealed class UpgradesServiceTests : IDisposable
{
    private readonly TempStore _temp = new();
    /// <summary>
    /// Not readonly, because the restart case swaps in a reopened store before it calls Start
    /// again.
    /// </summary>
    private Engine.Storage.KeyValueStore _store;

    public UpgradesServiceTests() => _store = _temp.Store;

    public void Dispose() => _temp.Dispose();

    // Hp has three levels; its value list is longer than its cost list. Range is not configured.
    private static readonly IUpgradeConfigProvider Table = UpgradeTables.MadeUp(
        (UpgradeType.Hp, [500f, 540f, 580f, 620f], [20, 26, 34]),
        (UpgradeType.AttackDamage, [25f, 28f, 30f, 33f, 36f], [10, 13, 17, 22, 28]));

    /// <summary>
    /// Each call makes a separate service and DataManager, so two services share only what the
    /// store holds, not their live levels.
    /// </summary>
    private UpgradesService Start(IUpgradeConfigProvider? table = null) =>
        new(new UpgradesProgressService(new DataManager(_store)), table ?? Table);

    /// <summary>
    /// Gives null when the key never reached the disk, even if _store already holds it in memory.
    /// </summary>
    private string? OnDisk(string key = UpgradesService.Key) => _temp.Reopen().GetString(key, null!);

    [Fact]
    public void A_fresh_install_stores_an_empty_record_and_reading_a_level_writes_nothing()
    {
        var upgrades = Start();

        Assert.Equal("""{"Levels":{}}""", OnDisk());
        Assert.Equal(1, upgrades.GetUpgradeLevel(UpgradeType.Hp).CurrentValue);
        // The same text as before the read: the level 1 just handed out is a default and causes no
        // save.
        Assert.Equal("""{"Levels":{}}""", OnDisk());
        Assert.Same(upgrades.GetUpgradeLevel(UpgradeType.Hp), upgrades.GetUpgradeLevel(UpgradeType.Hp));
    }

    [Fact]
    public void Levels_bought_through_the_stat_controller_after_spending_the_gold_are_stored_and_flushed()
    {
        var dataManager = new DataManager(_store);
        var gold = new CurrencyService(new CurrencySaveManager(dataManager));
        var upgrades = new UpgradesService(new UpgradesProgressService(dataManager), UpgradeTables.Shipped());
        var stats = new CurrentStatsController(upgrades, upgrades);
        gold.AddValue(CurrencyType.Gold, 100);
        var seenByLevelWatchers = new List<string>();
        // Only reads the level, yet that puts AttackSpeed into the record at level 1. The next
        // purchase saves the whole record, which is why the expected texts begin with AttackSpeed.
        stats.GetLevel(UpgradeType.AttackSpeed);
        // Skip(1) drops the current level that a subscriber gets at once. Each later entry
        // captures the store and the gold at the moment of the notice, which shows that both were
        // up to date before watchers heard of the level.
        using var watch = stats.GetLevel(UpgradeType.Hp).Skip(1)
            .Subscribe(level => seenByLevelWatchers.Add($"{level}: {_store.GetString(UpgradesService.Key, "")} {gold.GetProperty(CurrencyType.Gold).CurrentValue}"));

        Buy(UpgradeType.Hp);
        Buy(UpgradeType.AttackDamage);
        Buy(UpgradeType.Hp);

        // The cost at a level is the price of leaving it, so going from 1 to 3 costs the entries
        // for levels 1 and 2.
        var spent = stats.GetCost(UpgradeType.Hp, 1) + stats.GetCost(UpgradeType.AttackDamage, 1) + stats.GetCost(UpgradeType.Hp, 2);
        Assert.Equal("""{"Levels":{"AttackSpeed":1,"Hp":3,"AttackDamage":2}}""", OnDisk());
        // Three dollar signs make three braces open a value, so the single and double braces of
        // the JSON stay literal. The 0.0 format matches the stored float, which keeps one decimal
        // even when whole.
        Assert.Equal($$$"""{"_data":{"Gold":{{{100 - spent:0.0}}}}}""", OnDisk("currency"));
        // AttackDamage is missing from the first entry because nothing had read or bought it when
        // Hp reached 2.
        Assert.Equal(
            [$$$"""2: {"Levels":{"AttackSpeed":1,"Hp":2}} {{{100 - stats.GetCost(UpgradeType.Hp, 1)}}}""",
             $$$"""3: {"Levels":{"AttackSpeed":1,"Hp":3,"AttackDamage":2}} {{{100 - spent}}}"""],
            seenByLevelWatchers);

        void Buy(UpgradeType type)
        {
            // Pays first and upgrades second: the price has to be read at the old level, and the
            // watcher expects the gold to be gone already.
            gold.AddValue(CurrencyType.Gold, -stats.GetCost(type, stats.GetLevel(type).CurrentValue));
            stats.Upgrade(type);
        }
    }

    /// <summary>
    /// Level n reads position n - 1, so Hp level 3 costs 34 and gives 580. Hp level 4 has the value
    /// 620 but no cost, so it does not count as a level and gives the same -1 and 0 as the
    /// unconfigured Range.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Range, 1, false, -1f, 0f)]
    [InlineData(UpgradeType.Hp, 1, true, 20f, 500f)]
    [InlineData(UpgradeType.Hp, 3, true, 34f, 580f)]
    [InlineData(UpgradeType.Hp, 4, false, -1f, 0f)]
    public void Costs_values_and_levels_come_from_the_table_and_the_shorter_list_ends_a_type(UpgradeType type, int level, bool has, float cost, float value)
    {
        var upgrades = Start();

        Assert.Equal(has, upgrades.HasLevel(type, level));
        Assert.Equal(cost, upgrades.GetCost(type, level));
        Assert.Equal(value, upgrades.GetValue(type, level));
    }

    [Fact]
    public void A_type_without_a_table_stays_at_level_one_and_cannot_be_bought()
    {
        var upgrades = Start();
        var stats = new CurrentStatsController(upgrades, upgrades);

        // Both ways of raising a level are tried, and the record on disk must stay empty after
        // them.
        stats.Upgrade(UpgradeType.Range);
        stats.SetLevel(UpgradeType.Range, 2);

        Assert.Equal(1, stats.GetLevel(UpgradeType.Range).CurrentValue);
        Assert.False(stats.HasLevel(UpgradeType.Range, 2));
        Assert.Equal("""{"Levels":{}}""", OnDisk());
    }

    [Fact]
    public void The_last_configured_level_cannot_be_bought_further_but_still_shows_its_cost()
    {
        var upgrades = Start();
        var stats = new CurrentStatsController(upgrades, upgrades);
        stats.Upgrade(UpgradeType.Hp);
        stats.Upgrade(UpgradeType.Hp);

        // Two purchases brought Hp from 1 to 3, the last level with a cost; this third one must
        // change nothing.
        stats.Upgrade(UpgradeType.Hp);

        Assert.Equal(3, stats.GetLevel(UpgradeType.Hp).CurrentValue);
        Assert.False(stats.HasLevel(UpgradeType.Hp, 4));
        Assert.Equal(34f, stats.GetCost(UpgradeType.Hp, 3));
        Assert.Equal("""{"Levels":{"Hp":3}}""", OnDisk());
    }

    [Fact]
    public void A_stored_level_above_the_table_is_kept_gives_no_value_and_cannot_be_bought_further()
    {
        // Set in memory without a flush. The null read from disk further down therefore proves
        // that neither loading the record nor the refused purchase saved anything.
        _store.SetString(UpgradesService.Key, """{"Levels":{"Hp":7,"AttackDamage":2}}""");
        var upgrades = Start();
        var stats = new CurrentStatsController(upgrades, upgrades);

        stats.Upgrade(UpgradeType.Hp);

        Assert.Equal(7, stats.GetLevel(UpgradeType.Hp).CurrentValue);
        Assert.Equal(0f, stats.GetValue(UpgradeType.Hp, 7));
        Assert.Null(OnDisk());
        // An allowed purchase writes the whole record, so the out-of-range Hp level 7 has to come
        // through unchanged beside the new AttackDamage level.
        stats.Upgrade(UpgradeType.AttackDamage);
        Assert.Equal("""{"Levels":{"Hp":7,"AttackDamage":3}}""", OnDisk());
    }

    /// <summary>
    /// AttackDamage has five levels: 5 is accepted, while 6 and 0 fall outside 1 to 5 and leave the
    /// level at its starting 1.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 1)]
    [InlineData(0, 1)]
    public void Setting_a_level_through_the_stat_controller_takes_only_a_configured_one(int asked, int level)
    {
        var upgrades = Start();
        var stats = new CurrentStatsController(upgrades, upgrades);

        stats.SetLevel(UpgradeType.AttackDamage, asked);

        Assert.Equal(level, stats.GetLevel(UpgradeType.AttackDamage).CurrentValue);
        // Holds at level 5 too, so this answer does not tell whether a next level exists; HasLevel
        // does.
        Assert.True(stats.IsAllowedToUpgrade(UpgradeType.AttackDamage));
    }

    [Fact]
    public void Setting_the_current_level_notifies_nobody_and_writes_nothing()
    {
        var upgrades = Start();
        var seen = new List<int>();
        using var watch = upgrades.GetUpgradeLevel(UpgradeType.Hp).Subscribe(seen.Add);
        // With the key removed, any write by the service would bring it back and be noticed.
        _store.DeleteKey(UpgradesService.Key);

        upgrades.SetUpgradeLevel(UpgradeType.Hp, 1);

        // The single 1 is the current value delivered on subscribing, not a change.
        Assert.Equal([1], seen);
        Assert.False(_store.HasKey(UpgradesService.Key));
    }

    [Fact]
    public void Levels_come_back_after_a_restart_and_a_disposed_service_stores_no_more()
    {
        var upgrades = Start();
        upgrades.SetUpgradeLevel(UpgradeType.AttackDamage, 4);

        // Reopening drops whatever was only in memory, so the restored level 4 must have been
        // flushed by the setter.
        _store = _temp.Reopen();
        var restored = Start();
        Assert.Equal(4, restored.GetUpgradeLevel(UpgradeType.AttackDamage).CurrentValue);

        restored.Dispose();
        // Setting a level after Dispose must not throw, and the disk must keep 4.
        restored.SetUpgradeLevel(UpgradeType.AttackDamage, 5);
        Assert.Equal("""{"Levels":{"AttackDamage":4}}""", OnDisk());
    }
}
