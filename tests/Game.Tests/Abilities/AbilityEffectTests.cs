/*
 * Checks what the abilities do to battlers in a real battle world: the death rain's strikes, the
 * stat overrides for allies and the ricochet bounces. Each test spawns battlers, casts through the
 * bench and steps the world, then reads the applied damage, the stats or the count of affector
 * entities. The constructor allows abilities for every test. Frame counts stand for time at 60
 * frames a second, so they must change together with the model's cast length.
 */
using System.Numerics;
using Game.Ecs.Model;
using Game.Meta.Abilities;
using Game.Tests.Battle;
using Korvane.ECS.Extensions;
using Korvane.MobsConfigures;
using Korvane.Shared.Enums;
using Newtonsoft.Json;

namespace Game.Tests.Abilities;

public sealed class AbilityEffectTests : IDisposable
{
    private readonly AbilityBench _bench = new();

    public AbilityEffectTests() => _bench.Allow.IsAllowedToUseAbilities.Value = true;

    public void Dispose() => _bench.Dispose();

    private BattleWorld World => _bench.World;

    /// <summary>
    /// The key is set by passing JSON through the deserializer, in the shape of a config asset;
    /// whatever the JSON leaves out keeps its default.
    /// </summary>
    private static MobConfigure Hero(string key) =>
        JsonConvert.DeserializeObject<MobConfigureSO>(JsonConvert.SerializeObject(new { config = new { key } }))!.Config;

    /// <summary>
    /// The default damage of 40 and range of 2 feed the strike formulas, which give 60 damage and a
    /// radius of 5; changing them changes the numbers expected in the rain tests.
    /// </summary>
    private BattlerEntity MainHero(float damage = 40f, float range = 2f) =>
        World.Spawn(1, 1000f, Vector3.Zero, Hero("character_1"), (StatType.AttackDamage, damage), (StatType.AttackRange, range), (StatType.AttackRate, 1f), (StatType.AttackCritRate, 5f));

    private static DeathRainAbilityModel Rain(float cast = 1f) =>
        new() { Cast = cast, Cooldown = 10f, BaseDamagePercent = 300f, RaiusPercent = 150f };

    private float DamageOf(BattlerEntity battler) => World.StatsOf(battler).attackDamage.Value;

    [Fact]
    public void The_death_rain_strikes_twice_at_0_3_and_0_8_s_and_its_damage_lands_half_a_second_after_each()
    {
        MainHero();
        var near = World.Spawn(2, 1000f, new Vector3(3f, 0f, 0f));
        World.Frames(2);
        var controller = _bench.Controller<DeathRainAbilityController>(AbilityConstants.DeathRain, Rain());
        // Read before the tap, so that hit times count from it.
        var tapTick = World.TickCount;

        _bench.Cast(controller);
        World.Frames(110);

        // H = 40 x 3 x 0.5; r = 2 + 2 x 1.5 = 5.
        var hits = World.Damage.Applied.Where(a => a.BattlerId == near.ID()).ToList();
        Assert.Equal(2, hits.Count);
        Assert.All(hits, h => Assert.Equal(60f, h.Model.Damage));
        // The first strike falls 0.3 s after the tap and lands 0.5 s later: 18 + 30 = 48 ticks.
        // The second is (0.8 + 0.5) x 60 = 78. The ranges allow a few ticks of slack for the
        // waits.
        Assert.InRange(hits[0].Tick - tapTick, 47, 51);
        Assert.InRange(hits[1].Tick - tapTick, 77, 81);
    }

    /// <summary>
    /// The radius comes to 5 here, and the comparison includes the edge: at 5 both strikes hit, at
    /// 5.01 neither does.
    /// </summary>
    [Theory]
    [InlineData(5f, 2)]
    [InlineData(5.01f, 0)]
    public void An_enemy_exactly_at_the_radius_is_hit_and_one_beyond_is_not(float distance, int hits)
    {
        MainHero();
        var enemy = World.Spawn(2, 1000f, new Vector3(0f, 0f, distance));
        World.Frames(2);
        var controller = _bench.Controller<DeathRainAbilityController>(AbilityConstants.DeathRain, Rain());

        _bench.Cast(controller);
        World.Frames(110);

        Assert.Equal(hits, World.Damage.Applied.Count(a => a.BattlerId == enemy.ID()));
    }

    [Fact]
    public void The_hero_attack_damage_is_the_strike_damage_while_the_cast_lasts_and_is_restored_at_its_end()
    {
        var hero = MainHero();
        World.Frames(2);
        var controller = _bench.Controller<DeathRainAbilityController>(AbilityConstants.DeathRain, Rain(1.2f));

        _bench.Cast(controller);
        // Frame 25 is past the first strike at about frame 18, so the hero's damage is now the
        // strike's 60.
        World.Frames(25);
        Assert.Equal(60f, DamageOf(hero));
        World.Frames(40);
        // By frame 65 the second strike has come too. The value is still 60, not the 90 that 60 x
        // 3 x 0.5 would give, so the second strike is not built on the first one's override.
        Assert.Equal(60f, DamageOf(hero));
        // One affector for each strike; both must be gone when the cast of 1.2 s, about 72 frames,
        // is over.
        Assert.Equal(2, World.World.affector.Count);
        World.Frames(20);

        Assert.Equal(40f, DamageOf(hero));
        Assert.Equal(0, World.World.affector.Count);
    }

    /// <summary>
    /// A cast of 0.5 s is over before the second strike at 0.8 s. That strike must still deal its
    /// damage but add no override, because the cast's end has passed and nothing would be left to
    /// take it off.
    /// </summary>
    [Fact]
    public void A_strike_after_a_short_cast_ended_still_hits_but_leaves_the_hero_damage_alone()
    {
        var hero = MainHero();
        var enemy = World.Spawn(2, 1000f, new Vector3(1f, 0f, 0f));
        World.Frames(2);
        var controller = _bench.Controller<DeathRainAbilityController>(AbilityConstants.DeathRain, Rain(0.5f));

        _bench.Cast(controller);
        World.Frames(150);

        Assert.Equal(2, World.Damage.Applied.Count(a => a.BattlerId == enemy.ID()));
        Assert.Equal(40f, DamageOf(hero));
        Assert.Equal(0, World.World.affector.Count);
    }

    /// <summary>
    /// The model's number replaces the stat instead of adding to it: a crit rate of 5 becomes 70,
    /// not 75, and an attack rate of 1 becomes 2.5.
    /// </summary>
    [Theory]
    [InlineData(true, StatType.AttackCritRate, 5f, 70f)]
    [InlineData(false, StatType.AttackRate, 1f, 2.5f)]
    public void An_ally_override_replaces_the_stat_of_each_ally_on_the_field_for_the_cast_and_leaves_later_allies_alone(bool decisive, StatType stat, float own, float replaced)
    {
        var allies = new[] { MainHero(), MainHero(), MainHero() };
        var enemy = World.Spawn(2, 1000f, new Vector3(9f, 0f, 0f), stats: [(stat, own)]);
        World.Frames(2);
        IAbilityController controller = decisive
            ? _bench.Controller<DecisiveStrikeAbilityController>(AbilityConstants.DecisiveStrike, new DecisiveStrikeAbilityModel { Cast = 1f, Cooldown = 10f, CritChance = replaced })
            : _bench.Controller<RateOfFireAbilityController>(AbilityConstants.RateOfFire, new RateOfFireAbilityModel { Cast = 1f, Cooldown = 10f, AttackSpeedInrease = replaced });

        _bench.Cast(controller);
        // Spawned after the tap, this ally shows that the allies are picked once, when the cast
        // starts.
        var late = World.Spawn(1, 1000f, Vector3.Zero, stats: [(stat, own)]);
        World.Frames(30);

        Assert.All(allies, a => Assert.Equal(replaced, World.StatsOf(a).GetStat(stat)!.Value));
        Assert.Equal(own, World.StatsOf(late).GetStat(stat)!.Value);
        Assert.Equal(own, World.StatsOf(enemy).GetStat(stat)!.Value);
        // One affector for each of the three allies present at the cast, and none for the late
        // ally or the enemy.
        Assert.Equal(3, World.World.affector.Count);
        World.Frames(40);

        Assert.All(allies, a => Assert.Equal(own, World.StatsOf(a).GetStat(stat)!.Value));
        Assert.Equal(0, World.World.affector.Count);
    }

    [Fact]
    public void Ricochet_bounces_hero_attacks_only_while_the_cast_lasts_and_then_restores_the_count()
    {
        var hero = MainHero();
        var mob = World.Spawn(2, 1000f, new Vector3(1f, 0f, 0f), stats: [(StatType.AttackDamage, 5f)]);
        World.Spawn(2, 1000f, new Vector3(2f, 0f, 0f));
        World.Frames(2);
        // A target count of 2.9 gives 2 bounces: the fraction is cut off, not rounded.
        var controller = _bench.Controller<RickochetAbilityController>(AbilityConstants.Rickochet,
            new RickochetAbilityModel { Cast = 1f, Cooldown = 10f, TargetsCount = 2.9f });

        _bench.Cast(controller);
        World.Frames(1);
        Assert.Equal(2, World.Ricochet.Bounces.CurrentValue);
        World.Attack(hero, mob);
        World.Attack(mob, hero);
        World.Frames(70);

        Assert.Equal(0, World.Ricochet.Bounces.CurrentValue);
        // Three hits are the attack itself plus two bounces. The mob's attack, made during the
        // same cast, lands once because it does not bounce.
        Assert.Equal(3, World.Damage.Applied.Count(a => a.Model.AttackSourceBattlerId == hero.ID()));
        Assert.Equal(1, World.Damage.Applied.Count(a => a.Model.AttackSourceBattlerId == mob.ID()));
    }
}
