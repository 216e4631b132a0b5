using Engine.Diagnostics;
using Engine.Storage;
using Game.App.Data;
using Game.Meta.Abilities;
using Korvane.MobsConfigures;
using MetaPart.Characters;
using MetaPart.Upgrades;
using Newtonsoft.Json;
using R3;

namespace Game.Tests.Abilities;

public sealed class AbilitySetupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one has its own folder and no stored level
    /// leaks into another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("abilities").FullName;
    private readonly KeyValueStore _store;

    public AbilitySetupTests() => _store = new KeyValueStore(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string[] Keys(IAbilitySetupReadOnly setup) => setup.Abilities.Select(a => a.Name).ToArray();

    [Fact]
    public void Adding_a_key_already_there_moves_it_to_the_end_and_removing_takes_the_first_match()
    {
        var setup = new AbilitySetup();
        var events = new List<string>();
        setup.Abilities.ObserveAdd().Subscribe(e => events.Add($"+{e.Value.Name}"));
        setup.Abilities.ObserveRemove().Subscribe(e => events.Add($"-{e.Value.Name}"));

        setup.Add(new AbilityEntity("a"));
        setup.Add(new AbilityEntity("b"));
        // A repeated key is removed and added again, so listeners get "-a" and then "+a", and the
        // order becomes b, a.
        setup.Add(new AbilityEntity("a"));
        // Names are compared with case, so "A" matches nothing and raises no event.
        setup.Remove("A");
        // Replacing is a remove followed by an add at the end: b, a becomes a, c, not c, a.
        setup.Replace("b", new AbilityEntity("c"));

        Assert.Equal(["a", "c"], Keys(setup));
        Assert.Equal(["+a", "+b", "-a", "+a", "-b", "+c"], events);
    }

    /// <summary>
    /// The main hero takes part without being selected. Its rain comes first, then crit from
    /// character_4, whose own rain is already there, then bounce from character_2.
    /// </summary>
    [Fact]
    public void The_seeker_puts_the_main_hero_first_keeps_the_first_of_a_shared_key_and_follows_the_selection()
    {
        var characters = WithAbilities(("character_1", ["rain"]), ("character_2", ["bounce"]), ("character_4", ["rain", "crit"]));
        var summons = new Summons("character_4", "character_2");
        var setup = new AbilitySetup();
        using var seeker = new AbilitiesSeeker(setup, summons, characters);
        Assert.Equal(["rain", "crit", "bounce"], Keys(setup));

        // Unselecting takes its keys off even though the main hero brings one of them too.
        summons.Selected.Remove("character_4");
        Assert.Equal(["bounce"], Keys(setup));
        summons.Selected.Add("character_4");
        // Selecting adds the character's keys at the end, in their own order.
        Assert.Equal(["bounce", "rain", "crit"], Keys(setup));
        summons.Selected.Add("character_1");
        // Selecting the main hero adds rain again, which moves the key from the middle to the end
        // and does not double it.
        Assert.Equal(["bounce", "crit", "rain"], Keys(setup));
    }

    /// <summary>
    /// An unknown character costs a warning and nothing more: the seeker is still created and the
    /// main hero's rain still arrives.
    /// </summary>
    [Fact]
    public void A_character_the_asset_does_not_know_brings_no_ability_and_says_so()
    {
        using var log = Log.Capture();
        var setup = new AbilitySetup();
        using var seeker = new AbilitiesSeeker(setup, new Summons("character_9"), WithAbilities(("character_1", ["rain"])));

        Assert.Equal(["rain"], Keys(setup));
        Assert.True(log.Contains(LogLevel.Warning, "character_9"));
    }

    [Fact]
    public void Without_stored_levels_every_ability_is_at_level_1_and_the_four_records_are_written_at_start()
    {
        using var levels = new AbilityUpdateController(new DataManager(_store));

        foreach (var key in AbilityConstants.GetAllAbilities())
        {
            Assert.Equal(1, levels.GetReactiveLevelProperty(key)!.CurrentValue);
            // The fallback of -1 tells a missing record from a stored 1, so this proves that the
            // controller wrote its defaults.
            Assert.Equal(1, _store.GetInt(key + "_Model", -1));
        }
        // The lookup is exact: a trailing space makes it an unknown key, and the answer is null,
        // not a level of 1.
        Assert.Null(levels.GetReactiveLevelProperty("common_rickochet_card "));
    }

    [Fact]
    public void Raising_a_level_is_relative_and_stored_at_once()
    {
        // Seeded before the controller exists, because the stored levels are read when it is
        // created.
        _store.SetInt("common_speed_up_card_Model", 3);
        using var levels = new AbilityUpdateController(new DataManager(_store));

        // The second argument is an increase, not a target: 3 + 2 = 5.
        levels.UpdateAbility(AbilityConstants.RateOfFire, 2);
        // A key without a level is ignored and must not throw.
        levels.UpdateAbility("unknown", 2);

        Assert.Equal(5, levels.GetReactiveLevelProperty(AbilityConstants.RateOfFire)!.CurrentValue);
        // A second store on the same folder reads what is on disk, so the level was saved by the
        // call itself, before the controller is disposed.
        Assert.Equal(5, new KeyValueStore(_folder).GetInt("common_speed_up_card_Model"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_stored_level_below_1_reads_as_1_with_a_warning_naming_the_key(int stored)
    {
        _store.SetInt("common_death_rain_card_Model", stored);
        using var log = Log.Capture();
        using var levels = new AbilityUpdateController(new DataManager(_store));

        Assert.Equal(1, levels.GetReactiveLevelProperty(AbilityConstants.DeathRain)!.CurrentValue);
        Assert.True(log.Contains(LogLevel.Warning, "common_death_rain_card_Model"));
    }

    /// <summary>
    /// The value 2.5 is neither rounded nor cut to 2; the whole record is refused and the level
    /// falls back to 1.
    /// </summary>
    [Fact]
    public void A_stored_level_that_is_no_whole_number_reads_as_1_with_a_warning_naming_the_key()
    {
        _store.SetFloat("common_death_rain_card_Model", 2.5f);
        using var log = Log.Capture();
        using var levels = new AbilityUpdateController(new DataManager(_store));

        Assert.Equal(1, levels.GetReactiveLevelProperty(AbilityConstants.DeathRain)!.CurrentValue);
        Assert.True(log.Contains(LogLevel.Warning, "common_death_rain_card_Model"));
    }

    /// <summary>
    /// The stat is a percentage of the full cooldown, so 96 gives 0.96, a cooldown shorter by 4
    /// percent. The provider follows later changes, ignores other upgrades, and returns to 1 when
    /// the entry is removed.
    /// </summary>
    [Fact]
    public void The_cooldown_multiplier_is_the_cooldown_upgrade_stat_as_a_fraction_and_1_without_it()
    {
        var stats = new Stats();
        using var multiplier = new AbilityCooldownMultiplierProvider(stats);
        Assert.Equal(1f, multiplier.Multiplier.CurrentValue);

        stats.Upgrades[UpgradeType.Cooldown] = new(Korvane.Shared.Enums.StatType.Cooldown, 96f);
        Assert.Equal(0.96f, multiplier.Multiplier.CurrentValue, 4);
        stats.Upgrades[UpgradeType.Cooldown] = new(Korvane.Shared.Enums.StatType.Cooldown, 85f);
        Assert.Equal(0.85f, multiplier.Multiplier.CurrentValue, 4);
        stats.Upgrades[UpgradeType.AttackDamage] = new(Korvane.Shared.Enums.StatType.AttackDamage, 50f);
        Assert.Equal(0.85f, multiplier.Multiplier.CurrentValue, 4);
        stats.Upgrades.Remove(UpgradeType.Cooldown);
        Assert.Equal(1f, multiplier.Multiplier.CurrentValue);
    }

    /// <summary>
    /// Builds an asset with character_1 as the main hero and every other key as a summon. The key
    /// and abilities enter each config through JSON, the way a config asset would be read.
    /// </summary>
    private static CharacterProviders WithAbilities(params (string Key, string[] Abilities)[] heroes)
    {
        var asset = new CharacterProviders { mainCharacter = "character_1" };
        foreach (var (key, abilities) in heroes)
        {
            var config = JsonConvert.DeserializeObject<MobConfigureSO>(JsonConvert.SerializeObject(new { config = new { key, abilities } }))!;
            asset.characterInfos.Add(new CharacterInfo { config = config, view = "views/" + key });
            if (key != asset.mainCharacter) asset.summons.Add(key);
        }
        return asset;
    }

    /// <summary>
    /// Both properties return the same collection, so a test changes Selected and the seeker sees
    /// it through the read-only side.
    /// </summary>
    private sealed class Summons(params string[] selected) : ISelectedSummonsService
    {
        public Engine.Reactive.ReactiveCollection<string> Selected { get; } = new(selected);

        public Engine.Reactive.IReadOnlyReactiveCollection<string> SelectedCharacters => Selected;

        public Engine.Reactive.IReadOnlyReactiveCollection<UpgradeType> SelectedStats { get; } = new Engine.Reactive.ReactiveCollection<UpgradeType>();
    }

    /// <summary>
    /// Upgrades is the writable side of UpgradeStats. Convert answers None for every type, so the
    /// multiplier test must get its result from the upgrade entries alone.
    /// </summary>
    private sealed class Stats : MetaPart.Stats.ISelectedStatsProvider
    {
        public Engine.Reactive.ReactiveDictionary<UpgradeType, Korvane.Shared.Models.StatInfoDTO> Upgrades { get; } = new();

        public Engine.Reactive.IReadOnlyReactiveDictionary<UpgradeType, Korvane.Shared.Models.StatInfoDTO> UpgradeStats => Upgrades;

        public Engine.Reactive.IReadOnlyReactiveCollection<Korvane.Shared.Models.StatInfoDTO> ActualStats { get; } = new Engine.Reactive.ReactiveCollection<Korvane.Shared.Models.StatInfoDTO>();

        public Korvane.Shared.Enums.StatType Convert(UpgradeType type) => Korvane.Shared.Enums.StatType.None;
    }
}
