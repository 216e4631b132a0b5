/*
 * Checks how a raised Hp level reaches the main hero's health: the rise in the table's value is
 * added at once, while the MaxHealth stat follows on later ticks. The tests build a SpawnWorld
 * over a made-up table from Table, spawn the squad and set levels through Level. A level set
 * before the squad is spawned has to show in the starting health instead.
 */
using Game.Tests.Upgrades;
using Korvane.Shared.Enums;
using MetaPart.Upgrades;
using TestSupport;

namespace Game.Tests.Core.Spawning;

[Collection(SerialCollection.Name)]
public sealed class AddHealthByUpgradeHandlerTests
{
    private static readonly float[] Rising = [70f, 85f, 100f, 130f, 160f];
    private static readonly float[] FallingAtFive = [70f, 85f, 100f, 130f, 120f];

    /// <summary>
    /// Gains are counted from level 1, worth 70. After levels 4 and 2, the step to 5 gives 160 -
    /// 130 = 30 and not 160 - 85 = 75, since the drop to 2 does not become the new base.
    /// </summary>
    public static TheoryData<string, float[], int[], float[]> Levels => new()
    {
        { "from 3 to 4, values 100 and 130", Rising, [3, 4], [30f, 30f] },
        { "to a level whose value is lower", FallingAtFive, [4, 5], [60f, 0f] },
        { "to a lower level, which is not remembered", Rising, [4, 2, 5], [60f, 0f, 30f] },
        { "to the same level", Rising, [3, 3], [30f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_bought_hp_level_adds_its_rise_in_value_to_the_main_heros_health_at_once(string what, float[] values, int[] levels, float[] gains)
    {
        using var world = new SpawnWorld(upgradeTable: Table(values));
        world.SpawnSquad();
        Assert.Equal(values[0], world.MainHero.health.Value);

        for (var i = 0; i < levels.Length; i++)
        {
            var before = world.MainHero.health.Value;
            Level(world, levels[i]);
            Assert.True(gains[i] == world.MainHero.health.Value - before, $"{what}: step {i + 1} gave {world.MainHero.health.Value - before}");
        }
    }

    [Fact]
    public void The_maximum_follows_on_the_next_ticks_and_the_health_given_is_not_capped()
    {
        using var world = new SpawnWorld(upgradeTable: Table(Rising));
        world.SpawnSquad();
        world.Frames(2);
        world.MainHero.ReplaceHealth(50f);

        // 50 + (130 - 70) = 110, above the maximum of 70 that holds until the world ticks.
        Level(world, 4);

        Assert.Equal(110f, world.MainHero.health.Value);
        world.Frames(2);
        Assert.Equal(130f, world.Stat(world.MainHero, StatType.MaxHealth));
    }

    [Fact]
    public void A_rise_before_the_main_hero_exists_changes_nothing_and_is_remembered()
    {
        using var world = new SpawnWorld(upgradeTable: Table(Rising));

        Level(world, 3);
        world.SpawnSquad();

        Assert.Equal(100f, world.MainHero.health.Value);
        // Adds 130 - 100 = 30; had level 3 been forgotten, the rise would be 60 and the health
        // 160.
        Level(world, 4);
        Assert.Equal(130f, world.MainHero.health.Value);
    }

    private static void Level(SpawnWorld world, int level) => ((IUpgradeWritableService)world.Upgrades).SetUpgradeLevel(UpgradeType.Hp, level);

    private static IUpgradeConfigProvider Table(float[] hp) =>
        UpgradeTables.MadeUp((UpgradeType.Hp, hp, [.. hp.Select((_, i) => 10 * (i + 1))]), (UpgradeType.AttackDamage, [25f], [10]), (UpgradeType.AttackSpeed, [1.2f], [10]));
}
