/*
 * Checks three things about upgrade tables: how a level is turned into a value and a cost, how the
 * installer binds a table, and which numbers the shipped table holds. The lookup tests build a
 * small table with Table, while the balance tests load the shipped one and the main hero through
 * the assets of a headless game. Value and Cost read one level of a loaded table and throw where
 * it is missing. xUnit makes a new instance for each test case, so each case gets its own game and
 * disposes it afterwards.
 */
using Engine.Di;
using Game.App.Installers;
using Game.Meta.Abilities;
using Game.Tests.Support;
using Korvane.Configs;
using Korvane.Configs.Waves;
using Korvane.MobsConfigures;
using Korvane.Shared.Enums;
using MetaPart.Characters;
using MetaPart.Upgrades;

namespace Game.Tests.RunConfig;

public sealed class UpgradeConfigsTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private static UpgradeConfigsSO Table(UpgradeType type, float[] values, int[] costs)
    {
        var table = new UpgradeConfigsSO();
        // The spreads copy the arrays into the entry's own collections. The two lists may differ
        // in length, which is what the level limit test relies on.
        table.Put(new UpgradeConfigsSO.DataConfig { upgradeType = type, values = [.. values], cost = [.. costs] });
        return table;
    }

    [Theory]
    [InlineData(UpgradeType.Hp, 1, true, 100f, 10f)]
    [InlineData(UpgradeType.Hp, 4, true, 400f, 40f)]
    [InlineData(UpgradeType.Hp, 5, false, 0f, 0f)]
    [InlineData(UpgradeType.Hp, 0, false, 0f, 0f)]
    [InlineData(UpgradeType.Hp, -3, false, 0f, 0f)]
    [InlineData(UpgradeType.Range, 1, false, 0f, 0f)]
    public void A_level_reads_the_entry_before_it_and_the_shorter_list_sets_the_last_level(UpgradeType type, int level, bool configured, float value, float cost)
    {
        // Five values but four costs: four levels.
        var table = Table(UpgradeType.Hp, [100f, 200f, 300f, 400f, 500f], [10, 20, 30, 40]);

        // Levels count from 1, so level 4 reads the fourth entries, 400 and 40. Level 5 has a
        // value, 500, but no cost, and so both lookups must refuse it. A refused lookup leaves 0
        // in its out argument, which is why the failing rows expect 0 for both.
        Assert.Equal(configured, table.TryGetValue(type, level, out var gotValue));
        Assert.Equal(configured, table.TryGetCost(type, level, out var gotCost));
        Assert.Equal(value, gotValue);
        Assert.Equal(cost, gotCost);
        // FindAtIndex counts from 0, so it gets one less than the level. Level 0 becomes index -1
        // and level 5 becomes index 4, and both must give null.
        Assert.Equal(configured, table.FindAtIndex(type, level - 1) is not null);
    }

    [Fact]
    public void Clear_empties_the_tables_and_put_appends_one()
    {
        var table = Table(UpgradeType.Hp, [1f], [1]);
        table.Clear();
        table.Put(new UpgradeConfigsSO.DataConfig { upgradeType = UpgradeType.Range, values = [2f], cost = [3] });

        // Comparing the whole list shows both halves at once: an Hp entry left over by Clear, or a
        // Range entry that Put did not add, would change the sequence.
        Assert.Equal([UpgradeType.Range], table.DataConfigs.Select(c => c.upgradeType));
        Assert.False(table.TryGetValue(UpgradeType.Hp, 1, out _));
        Assert.True(table.TryGetCost(UpgradeType.Range, 1, out var cost));
        Assert.Equal(3f, cost);
    }

    [Fact]
    public void The_configuration_installer_binds_the_one_upgrade_table_as_itself_and_as_the_provider()
    {
        var table = Table(UpgradeType.Hp, [1f], [1]);
        var container = new DiContainer();

        // The other three members get empty objects, since only the bindings of the table are
        // looked at here.
        new ConfigInstaller { upgradeConfigsSo = table, locationConfigsProvider = new LocationConfigsProvider(), characterProviders = new CharacterProviders(), abilitiesContainer = new AbilitiesContainerAsset() }.Install(container);

        // Same compares references, so a second table with equal contents would fail. Whoever asks
        // for the class and whoever asks for the interface must read one table.
        Assert.Same(table, container.Resolve<UpgradeConfigsSO>());
        Assert.Same(table, container.Resolve<IUpgradeConfigProvider>());
    }

    [Fact]
    public void The_shipped_table_gives_every_stat_about_twenty_levels_starting_at_the_main_hero_s_own_values()
    {
        var table = _game.Host.Assets.LoadData<UpgradeConfigsSO>(UpgradeConfigsSO.AssetKey);
        var hero = _game.Host.Assets.LoadData<MobConfigureSO>("character_1").Config;

        // None is left out because it has no levels to check. Any other member added to the enum
        // is picked up here and needs its own twenty levels in the shipped table.
        foreach (var type in Enum.GetValues<UpgradeType>().Where(t => t != UpgradeType.None))
        {
            // Level 20 present and level 21 absent fix the length at twenty. Value and Cost then
            // read levels 1 to 20 and throw if one of them is missing.
            Assert.True(table.TryGetValue(type, 20, out _), $"{type} has no level 20");
            Assert.False(table.TryGetValue(type, 21, out _), $"{type} has a level 21");
            var values = Enumerable.Range(1, 20).Select(level => Value(table, type, level)).ToList();
            var costs = Enumerable.Range(1, 20).Select(level => Cost(table, type, level)).ToList();
            // Zipping the list with itself shifted by one pairs each level with the next, 19 pairs
            // for 20 levels. Two equal neighbours fail, since the comparison is strict.
            Assert.True(costs.Zip(costs.Skip(1)).All(p => p.First < p.Second), $"{type} costs do not rise");
            // Cooldown is a share of the cooldown, so its levels lower it.
            var better = type == UpgradeType.Cooldown ? values.Zip(values.Skip(1)).All(p => p.First > p.Second) : values.Zip(values.Skip(1)).All(p => p.First < p.Second);
            Assert.True(better, $"{type} values do not improve level by level");
        }
        // Level 1 must equal the hero's base stat exactly, so a change to either asset has to be
        // made in the other too.
        Assert.Equal(hero.Stats[StatType.MaxHealth], Value(table, UpgradeType.Hp, 1));
        Assert.Equal(hero.Stats[StatType.AttackDamage], Value(table, UpgradeType.AttackDamage, 1));
        Assert.Equal(hero.Stats[StatType.AttackRate], Value(table, UpgradeType.AttackSpeed, 1));
        Assert.Equal(hero.Stats[StatType.AttackCritRate], Value(table, UpgradeType.CritChance, 1));
        Assert.Equal(hero.Stats[StatType.AttackCritDamage], Value(table, UpgradeType.CritDamage, 1));
        // Cooldown is held against a fixed 100 instead of a hero stat, and the loop above has
        // shown that it falls from there.
        Assert.Equal(100f, Value(table, UpgradeType.Cooldown, 1));
    }

    [Fact]
    public void The_main_hero_unlocks_damage_speed_and_health_first_each_at_a_first_price_of_at_most_twenty()
    {
        var table = _game.Host.Assets.LoadData<UpgradeConfigsSO>(UpgradeConfigsSO.AssetKey);
        var hero = _game.Host.Assets.LoadData<MobConfigureSO>("character_1").Config;

        // The order counts as well as the members. With fewer than three unlocks Take returns a
        // shorter list and the comparison fails.
        Assert.Equal([UpgradeType.AttackDamage, UpgradeType.AttackSpeed, UpgradeType.Hp], hero.UnlockStats.Take(3));
        Assert.All(hero.UnlockStats.Take(3), type => Assert.InRange(Cost(table, type, 1), 1f, 20f));
    }

    /// <summary>
    /// Throwing names the stat and the level that is missing, where the 0 left by a failed lookup
    /// would only show up as a puzzling comparison.
    /// </summary>
    private static float Value(UpgradeConfigsSO table, UpgradeType type, int level) =>
        table.TryGetValue(type, level, out var value) ? value : throw new InvalidOperationException($"{type} has no level {level}");

    private static float Cost(UpgradeConfigsSO table, UpgradeType type, int level) =>
        table.TryGetCost(type, level, out var cost) ? cost : throw new InvalidOperationException($"{type} has no level {level}");
}
