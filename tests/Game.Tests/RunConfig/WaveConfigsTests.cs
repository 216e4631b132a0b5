/*
 * Checks how the locations of a run are merged into one row of wave slots, how boss slots are
 * found in it, and whether the shipped waves are balanced. The rule tests build their providers
 * from patterns through Waves, while the shipped ones load theirs from the assets of a headless
 * game. Slot indexes count from 0 across all locations, so the second location's slots follow the
 * first's. Some balance tests also read the upgrade table and the main hero, which ties wave pay
 * to upgrade prices.
 */
using Engine.Di;
using Game.App.Installers;
using Game.Meta.Abilities;
using Game.Tests.Support;
using Game.Tutorials.FirstFight;
using Korvane.Configs;
using Korvane.Configs.Waves;
using Korvane.DataProviders.WaveConfigs;
using Korvane.MobsConfigures;
using MetaPart.Characters;
using MetaPart.Upgrades;
using Newtonsoft.Json.Linq;

namespace Game.Tests.RunConfig;

public sealed class WaveConfigsTests : IDisposable
{
    /// <summary>
    /// Ten slots with bosses at indexes 4 and 9, so index 10 is the first one outside.
    /// </summary>
    private const string TwoBosses = "....B....B";

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, "1:0", 1)]
    [InlineData(2, "1:2", 1)]
    [InlineData(3, "2:0", 2)]
    [InlineData(4, "2:1", 2)]
    [InlineData(5, "1:0", 2)]
    [InlineData(7, "1:2", 2)]
    [InlineData(9, "2:1", 2)]
    [InlineData(-1, "2:1", 1)]
    public void The_slots_repeat_after_the_last_one_while_the_biome_stays_the_last_location_s(int index, string wave, int biome)
    {
        // Slots 0 to 2 belong to biome 1 and slots 3 and 4 to biome 2. Index 7 wraps to slot 2 and
        // gives wave "1:2", yet its biome stays 2, the last one. Index -1 wraps backwards to the
        // last wave, "2:1", while its biome is the first.
        var provider = Waves.Provider("...", "..");

        Assert.Equal(5, provider.WavesCount);
        Assert.Equal(wave, provider.GetWave(index)[0].WaveName);
        Assert.Equal(biome, provider.GetConfigByWave(index)!.LocationView);
    }

    [Fact]
    public void Without_a_slot_there_is_no_location_for_a_wave()
    {
        // Two ways of having no slot: no locations at all, and two locations whose patterns are
        // empty. Both must give null and not throw.
        Assert.Null(new LocationConfigsProvider().GetConfigByWave(0));
        Assert.Null(Waves.Provider("", "").GetConfigByWave(3));
    }

    [Fact]
    public void The_merged_slots_are_built_once_so_later_changes_to_a_location_are_not_seen()
    {
        var provider = Waves.Provider("...");
        // Reading the count here makes sure the merged slots exist before the location is changed.
        Assert.Equal(3, provider.WavesCount);

        provider.Locations[0].waves.Add(new ArenaInfos { waveInfos = [Waves.Wave("late", MobType.Boss)] });

        Assert.Equal(3, provider.WavesCount);
        // The location itself does show the fourth slot, so the count of 3 above comes from the
        // kept merge and not from an add that had no effect.
        Assert.Equal(4, provider.Locations[0].Waves.Count);
    }

    [Theory]
    [InlineData(TwoBosses, -1, true)]
    [InlineData(TwoBosses, 0, false)]
    [InlineData(TwoBosses, 3, false)]
    [InlineData(TwoBosses, 4, true)]
    [InlineData(TwoBosses, 9, true)]
    [InlineData(TwoBosses, 10, true)]
    [InlineData(TwoBosses, 25, true)]
    [InlineData("..........", 9, false)]
    public void A_slot_with_a_boss_and_every_index_outside_the_slots_is_a_boss_wave(string pattern, int index, bool boss)
    {
        // Unlike GetWave, this check does not wrap. Index 10 would wrap to slot 0, a plain one,
        // but it still counts as a boss wave, and so does -1. The pattern without a boss shows
        // that the last slot is not special by itself.
        Assert.Equal(boss, Waves.Provider(pattern).IsWaveContainsBoss(index));
    }

    [Fact]
    public void A_boss_in_a_slot_s_second_entry_makes_it_a_boss_wave()
    {
        var provider = Waves.Provider("...");
        // The slot's first entry stays a common mob, so a check that looked only at the first
        // entry would miss this boss.
        provider.Locations[0].waves[1].waveInfos.Add(Waves.Wave("second", MobType.Boss));

        Assert.True(provider.IsWaveContainsBoss(1));
        Assert.False(provider.IsWaveContainsBoss(0));
    }

    [Theory]
    [InlineData(TwoBosses, 9, 4)]
    [InlineData(TwoBosses, 6, 4)]
    [InlineData(TwoBosses, 5, 4)]
    [InlineData(TwoBosses, 4, 0)]
    [InlineData(TwoBosses, 0, 0)]
    [InlineData(TwoBosses, 10, 9)]
    [InlineData(TwoBosses, 11, 10)]
    [InlineData("..........", 7, 0)]
    [InlineData("B...", 3, 0)]
    public void The_previous_boss_wave_is_the_nearest_one_strictly_before_and_0_without_one(string pattern, int index, int previous)
    {
        // From 9 the search skips 9 itself and finds 4. Indexes outside the slots count as bosses,
        // so 11 gives 10, while 10 gives 9. A result of 0 can mean no earlier boss or a boss in
        // slot 0, as "B..." shows, and callers can't tell these apart from the number alone.
        Assert.Equal(previous, Waves.Provider(pattern).FindPreviousBossWave(index));
    }

    [Theory]
    [InlineData(TwoBosses, 0, 4)]
    [InlineData(TwoBosses, 4, 4)]
    [InlineData(TwoBosses, 5, 9)]
    [InlineData(TwoBosses, 9, 9)]
    [InlineData(TwoBosses, 10, 10)]
    [InlineData("..........", 3, 10)]
    public void The_next_boss_wave_is_the_first_at_or_after_and_the_slot_count_without_one(string pattern, int index, int next)
    {
        // Here the index itself counts: 4 gives 4, where the backward search from 4 gives 0.
        // Without a boss ahead the result is the slot count, 10, which is one past the last slot
        // and not a slot index.
        Assert.Equal(next, Waves.Provider(pattern).FindNextBossWave(index));
    }

    [Fact]
    public void The_configuration_installer_binds_the_locations_through_their_interface()
    {
        var provider = Waves.Provider("..B");
        var container = new DiContainer();

        new ConfigInstaller { upgradeConfigsSo = new UpgradeConfigsSO(), locationConfigsProvider = provider, characterProviders = new CharacterProviders(), abilitiesContainer = new AbilitiesContainerAsset() }.Install(container);

        Assert.Same(provider, container.Resolve<ILocationConfigsProvider>());
    }

    [Fact]
    public void The_shipped_run_has_two_biomes_of_ten_slots_with_bosses_apart_by_at_least_two_plain_waves()
    {
        var provider = LocationConfigsProvider.Load(_game.Host.Assets);

        Assert.Equal([1, 2], provider.Locations.Select(l => l.LocationView));
        Assert.All(provider.Locations, l => Assert.Equal(10, l.WavesCount));
        // IsWaveContainsBoss is true for every index outside the slots, so the range must stop at
        // WavesCount.
        var bosses = Enumerable.Range(0, provider.WavesCount).Where(provider.IsWaveContainsBoss).ToList();
        // Both locations have their bosses in their own slots 4 and 9, and the second location's
        // are shifted by the ten slots before it. That leaves 9 - 4 - 1 = 4 plain waves between
        // neighbours.
        Assert.Equal([4, 9, 14, 19], bosses);
        // Counting from a virtual boss before wave 0, so the first boss has plain waves before it too.
        Assert.All(bosses.Zip(bosses.Prepend(-1)), pair => Assert.True(pair.First - pair.Second - 1 >= 2, $"boss {pair.First}"));
        Assert.All(Enumerable.Range(0, provider.WavesCount), i => Assert.False(string.IsNullOrWhiteSpace(provider.GetWave(i)[0].WaveName)));
    }

    [Fact]
    public void The_shipped_waves_grow_harder_and_pay_more_wave_by_wave_and_boss_by_boss()
    {
        var provider = LocationConfigsProvider.Load(_game.Host.Assets);
        var plain = Enumerable.Range(0, provider.WavesCount).Where(i => !provider.IsWaveContainsBoss(i)).Select(i => provider.GetWave(i)[0]).ToList();
        // Single throws unless the boss wave's first entry lists exactly one kind of mob, so the
        // health and pay compared below belong to the boss itself.
        var bosses = Enumerable.Range(0, provider.WavesCount).Where(provider.IsWaveContainsBoss).Select(i => provider.GetWave(i)[0].Mobs.Single()).ToList();

        // A wave's expected health is its mob count times the weighted mean of its kinds. With
        // weights 1 and 3 and health 10 and 20 the mean is 70 / 4 = 17.5, and four such mobs bring
        // 70.
        AssertRising(plain.Select(w => w.MobsCount * Expected(w, m => m.Health)).ToList(), "the plain waves' expected health");
        AssertRising(plain.Select(w => w.Mobs.Max(m => m.Damage)).ToList(), "the plain waves' strongest hit");
        // The pay assumes that only the poorest kind is drawn, which is the least a wave can give.
        // Neighbouring waves may pay the same here, but a later one may not pay less.
        AssertRising(plain.Select(w => w.MobsCount * w.Mobs.Min(m => m.CoinsPerKill)).ToList(), "the plain waves' least pay", strictly: false);
        AssertRising(bosses.Select(b => b.Health).ToList(), "the bosses' health");
        AssertRising(bosses.Select(b => b.CoinsPerKill).ToList(), "the bosses' pay");
        Assert.All(Enumerable.Range(0, provider.WavesCount).Where(provider.IsWaveContainsBoss), i => Assert.Equal(1, provider.GetWave(i)[0].MobsCount));
    }

    [Fact]
    public void The_first_three_fights_pay_for_the_main_hero_s_first_three_upgrades()
    {
        var provider = LocationConfigsProvider.Load(_game.Host.Assets);
        var table = _game.Host.Assets.LoadData<UpgradeConfigsSO>(UpgradeConfigsSO.AssetKey);
        var hero = _game.Host.Assets.LoadData<MobConfigureSO>("character_1").Config;

        // However the kinds are drawn, the wave pays at least its count times its poorest mob.
        var least = Enumerable.Range(0, 3).Select(i => provider.GetWave(i)[0]).Select(w => w.MobsCount * w.Mobs.Min(m => m.CoinsPerKill)).ToList();
        // NaN makes every comparison false, so a missing price fails the assertions below, where a
        // 0 would let them pass.
        var prices = hero.UnlockStats.Take(3).Select(type => table.TryGetCost(type, 1, out var cost) ? cost : float.NaN).ToList();

        // The first fight alone must cover the first upgrade. The second and third are covered
        // only in sum, so a weak second fight may be made up for by the other two.
        Assert.True(least[0] >= prices[0], $"the first fight pays {least[0]}, the first upgrade costs {prices[0]}");
        Assert.True(least.Sum() >= prices.Sum(), $"three fights pay {least.Sum()}, three upgrades cost {prices.Sum()}");
    }

    [Fact]
    public void The_first_wave_pays_the_gold_of_the_first_tutorial_upgrade_before_its_last_mob_falls()
    {
        var first = LocationConfigsProvider.Load(_game.Host.Assets).GetWave(0)[0];

        // The tutorial waits for that gold with touches locked: a wave that could beat the squad first would strand it.
        var beforeLastKill = (first.MobsCount - 1) * first.Mobs.Min(m => m.CoinsPerKill);
        // The last mob's coins are left out: five mobs that pay at least 4 each count as (5 - 1) *
        // 4 = 16. Lowering the mob count, the poorest pay or the gold needed changes this balance.
        Assert.True(beforeLastKill >= Level1TutorialHandler.GoldNeeded, $"the first wave pays {beforeLastKill} before its last kill");
    }

    [Fact]
    public void Each_shipped_location_opens_with_its_biome_s_entrance()
    {
        var provider = LocationConfigsProvider.Load(_game.Host.Assets);

        // The cast gives null when the payload has no "enter" key, so that case fails as a plain
        // mismatch.
        Assert.Equal("enter-biom1", (string?)JObject.Parse(provider.GetWave(0)[0].PayLoad)["enter"]);
        // Index 10 is the second location's first slot, since the first location has ten.
        Assert.Equal("enter-biom2", (string?)JObject.Parse(provider.GetWave(10)[0].PayLoad)["enter"]);
    }

    /// <summary>What one mob of the wave brings on average, the kinds drawn by weight.</summary>
    private static float Expected(IWaveInfo wave, Func<IMobInfo, float> of) => wave.Mobs.Sum(m => m.Weight * of(m)) / wave.Mobs.Sum(m => m.Weight);

    /// <summary>
    /// Compares each value with the one before it and prints the whole series on failure. A list
    /// with fewer than two values passes, as it has no pair to compare.
    /// </summary>
    private static void AssertRising(IReadOnlyList<float> values, string what, bool strictly = true)
    {
        for (var i = 1; i < values.Count; i++)
            Assert.True(strictly ? values[i] > values[i - 1] : values[i] >= values[i - 1], $"{what}: {string.Join(", ", values)}");
    }
}
