/*
 * Checks mob configurations loaded as assets and parsed straight from JSON. The headless game
 * supplies the asset catalog for the shipped keys and a data directory for a deliberately broken
 * file, which a second catalog reads. The last test skips the catalog and looks at defaults and
 * lookups of a bare MobConfigure.
 */
using Engine.Assets;
using Game.Tests.Support;
using Korvane.MobsConfigures;
using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.ECS.Shared.Extensions;
using Korvane.Shared.Enums;
using Newtonsoft.Json;

namespace Game.Tests.Battle;

public sealed class MobConfigureTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("character_1")]
    [InlineData("character_2")]
    [InlineData("character_3")]
    [InlineData("character_4")]
    [InlineData("mob_common")]
    [InlineData("mob_fast")]
    [InlineData("mob_tank")]
    [InlineData("mob_boss")]
    public void Every_shipped_configuration_loads_with_a_hit_delay_a_range_and_stats(string key)
    {
        var config = _game.Host.Assets.LoadData<MobConfigureSO>(key).Config;

        // The key written inside the configuration has to equal the key it is loaded by.
        Assert.Equal(key, config.CharacterKey);
        Assert.True(config.Radius > 0f);
        // Looking up the default attack must give the very same object, not an equal copy.
        Assert.Same(config.DefaultAttackTimings, config.GetTimingsData(AttackId.Default));
        Assert.InRange(config.DefaultAttackTimings.DamageDelay, 0.1f, 1.5f);
        Assert.Equal(StatType.AttackRange, config.DefaultAttackRadius.Radius);
        Assert.True(config.Stats[StatType.AttackDamage] > 0f);
        Assert.True(config.Stats[StatType.MaxHealth] > 0f);
    }

    [Fact]
    public void The_main_hero_brings_abilities_and_unlocks_upgrades()
    {
        var hero = _game.Host.Assets.LoadData<MobConfigureSO>("character_1").Config;

        Assert.NotEmpty(hero.Abilities);
        Assert.NotEmpty(hero.UnlockStats);
        Assert.NotEmpty(hero.AffectedStats);
    }

    /// <summary>
    /// The first file has text where a number belongs and is reported by its path; the second has
    /// an unknown field, which must be refused rather than ignored.
    /// </summary>
    [Theory]
    [InlineData("{\"config\":{\"key\":\"x\",\"radius\":\"wide\"}}", "config.radius")]
    [InlineData("{\"config\":{\"key\":\"x\",\"speeed\":2}}", "speeed")]
    public void A_broken_file_fails_naming_the_file_and_the_field(string text, string field)
    {
        var root = Path.Combine(_game.DataDirectory, "content");
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "broken_mob.json"), text);
        // The file is written before this catalog is created over its folder, and the game's own
        // catalog is left out of it.
        var catalog = new AssetCatalog(root, _game.Host.Loop);

        var error = Assert.Throws<AssetLoadException>(() => catalog.LoadData<MobConfigureSO>("broken_mob"));

        Assert.Contains("broken_mob.json", error.Message);
        Assert.Contains(field, error.Message);
        catalog.Dispose();
    }

    [Fact]
    public void A_new_configuration_has_the_default_range_and_health_bar_offset_and_one_entry_serves_all_views()
    {
        // Two entries share attack id 2 with delays 1 and 2; the lookup below yields 1, so the
        // earlier entry wins.
        var config = JsonConvert.DeserializeObject<MobConfigure>(
            "{\"additionalAttacks\":[{\"attackId\":2,\"damageDelay\":1},{\"attackId\":2,\"damageDelay\":2}]}")!;

        Assert.Equal(1f, config.DefaultAttackRange);
        Assert.Equal(new System.Numerics.Vector3(0, 1.8f, 0), config.HealthOffset);
        Assert.Same(config.DefaultAttackTimings, config.DefaultAttackRadius);
        Assert.Same(config.DefaultAttackTimings, config.DefaultAttackPlace);
        Assert.Equal(1f, config.GetTimingsData(AttackId.Attack2)!.DamageDelay);
        // An attack without an entry gives null and does not fall back to the default timings.
        Assert.Null(config.GetTimingsData(AttackId.Attack5));
        // Stats gives a new object on each read, so a change made to one result does not show in
        // the next.
        Assert.NotSame(config.Stats, config.Stats);
    }
}
