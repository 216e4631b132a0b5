/*
 * Tests the life of an attack entity in a battle world: when its hit lands, what damage, critical
 * flag and bounces it carries, and when it is destroyed without a hit. Most tests spawn a hero and
 * a mob through one helper, create an attack, tick the world and read the mob's health or the list
 * of applied damage. Others put a timer and a ready-made hit on the entity themselves, which skips
 * the working out of damage from stats.
 */
using Engine.Randomness;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.ECS.Systems.StartAttackSystem;
using Korvane.Shared.Enums;

namespace Game.Tests.Battle;

public sealed class AttackTests : IDisposable
{
    private readonly BattleWorld _battle = new();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void An_attack_without_delay_hurts_in_the_first_tick_that_sees_it_and_is_gone_at_its_end()
    {
        var (hero, mob) = Duel(delay: 0f);
        var attack = _battle.Attack(hero, mob);

        _battle.Tick();

        Assert.Equal(90f, mob.health.Value);
        // Compared with the running tick count instead of 1, because the setup has already used up
        // a tick.
        Assert.Equal(_battle.TickCount, Assert.Single(_battle.Damage.Applied).Tick);
        Assert.False(attack.IsEnabled);
        Assert.Equal(0, _battle.World.damageApplier.Count);
    }

    /// <summary>
    /// With a delay of 0.3 and steps of 0.125 the sums are 0.125, 0.25 and 0.375, so the third tick
    /// lands the hit. Where a sum equals the delay exactly, as 0.125 + 0.125 does 0.25, that tick
    /// already counts.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.125f, 2)]
    [InlineData(0.3f, 0.125f, 3)]
    [InlineData(0.125f, 0.125f, 1)]
    [InlineData(0.5f, 0.25f, 2)]
    public void A_delayed_attack_hurts_in_the_first_tick_its_summed_deltas_reach_the_delay(float delay, float delta, int landingTick)
    {
        _battle.Delta.DeltaTime = delta;
        var (hero, mob) = Duel(delay);
        _battle.Attack(hero, mob);

        for (var tick = 1; tick < landingTick; tick++)
        {
            _battle.Tick();
            Assert.Equal(100f, mob.health.Value);
        }
        _battle.Tick();

        Assert.Equal(90f, mob.health.Value);
    }

    /// <summary>
    /// Critical damage is a bonus on top of the base: 10 * (1 + 1.5) = 25.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 10f)]
    [InlineData(100f, true, 25f)]
    public void The_critical_roll_follows_the_rate(float critRate, bool critical, float damage)
    {
        var (hero, mob) = Duel(0f, (StatType.AttackCritRate, critRate), (StatType.AttackCritDamage, 1.5f));
        // Twenty critical hits take 500 in all, more than the 100 health the mob is spawned with,
        // so it gets enough to survive every round.
        mob.ReplaceHealth(10_000);

        for (var seed = 0; seed < 20; seed++)
        {
            // A fixed seed around both the attack and its tick makes each roll repeatable, while
            // twenty seeds show that the result does not hang on one lucky roll.
            using (EngineRandom.Seed(seed))
            {
                _battle.Attack(hero, mob);
                _battle.Tick();
            }
        }

        Assert.All(_battle.Damage.Applied, hit =>
        {
            Assert.Equal(critical, hit.Model.IsCritDamage);
            Assert.Equal(damage, hit.Model.Damage);
        });
        // Assert.All also passes on an empty list, so the count shows that the hits really
        // happened.
        Assert.Equal(20, _battle.Damage.Applied.Count);
    }

    [Fact]
    public void Without_critical_damage_no_hit_is_critical()
    {
        var (hero, mob) = Duel(0f, (StatType.AttackCritRate, 100f));

        _battle.Attack(hero, mob);
        _battle.Tick();

        Assert.False(Assert.Single(_battle.Damage.Applied).Model.IsCritDamage);
    }

    [Fact]
    public void Hero_attacks_take_the_bounces_current_when_they_start_and_mob_attacks_none()
    {
        var (hero, mob) = Duel(delay: 0.25f);
        mob.ReplaceHealth(1000);
        _battle.Ricochet.SetBounces(3);
        _battle.Attack(hero, mob);
        _battle.Attack(mob, hero);
        _battle.Tick();
        // The first tick has started both attacks but not landed them. Setting the bounces to zero
        // now shows that the hero's hit keeps the 3 it took at its start.
        _battle.Ricochet.SetBounces(0);

        _battle.Tick();

        var byTarget = _battle.Damage.Applied.ToDictionary(a => a.BattlerId, a => a.Model.Bounces);
        Assert.Equal(3, byTarget[mob.ID()]);
        Assert.Equal(0, byTarget[hero.ID()]);
    }

    [Fact]
    public void An_attacker_without_team_never_bounces()
    {
        var (hero, mob) = Duel(0f);
        hero.RemoveTeam();
        _battle.Ricochet.SetBounces(3);

        _battle.Attack(hero, mob);
        _battle.Tick();

        Assert.Equal(0, Assert.Single(_battle.Damage.Applied).Model.Bounces);
    }

    [Fact]
    public void An_attack_whose_attacker_is_gone_or_has_no_damage_stat_is_destroyed_without_a_hit()
    {
        var (hero, mob) = Duel(0f);
        var unarmed = _battle.Spawn(1, 100, config: Configs.WithDelay(0f));
        _battle.Tick();
        // Built by hand because the helper takes an attacker entity, and this attack needs an
        // attacker id that belongs to nobody.
        var fromNobody = _battle.World.attack.CreateEntity();
        fromNobody.AddDamageInitialization(9999, mob.ID(), Korvane.Shared.ECS.Shared.Enums.AttackId.Default);
        var fromUnarmed = _battle.Attack(unarmed, mob);

        _battle.Tick();

        Assert.Empty(_battle.Damage.Applied);
        Assert.False(fromNobody.IsEnabled);
        Assert.False(fromUnarmed.IsEnabled);
        Assert.Equal(100f, mob.health.Value);
    }

    [Fact]
    public void A_ready_made_attack_without_its_hit_is_destroyed_without_a_damage_applier()
    {
        var attack = _battle.World.attack.CreateEntity();
        // A timer of zero makes the attack due in the next tick, although it carries no hit to
        // hand on.
        attack.AddTimer(0f);

        _battle.Tick();

        Assert.False(attack.IsEnabled);
        Assert.Equal(0, _battle.World.damageApplier.Count);
    }

    [Fact]
    public void A_ready_made_attack_lands_its_hit_as_given()
    {
        var (hero, mob) = Duel(0f);
        var attack = _battle.World.attack.CreateEntity();
        attack.AddTimer(0f);
        // The given 40 is taken as it stands, 100 - 40 = 60; the hero's own attack damage of 10
        // plays no part.
        attack.AddDamageModel(new DamageBufferModel { Damage = 40f, AttackSourceBattlerId = hero.ID(), AttackDestinationBattlerId = mob.ID() });

        _battle.Tick();

        Assert.Equal(60f, mob.health.Value);
    }

    /// <summary>
    /// Spawns two battlers with 100 health, 10 attack damage and the same delay; extra stats go to
    /// the hero alone. It ends with a tick, so the battlers have been through the systems before an
    /// attack is made, and any change to the delta time must come before the call to affect that
    /// tick too.
    /// </summary>
    private (BattlerEntity Hero, BattlerEntity Mob) Duel(float delay, params (StatType, float)[] heroStats)
    {
        var hero = _battle.Spawn(1, 100, config: Configs.WithDelay(delay), stats: [(StatType.AttackDamage, 10f), .. heroStats]);
        var mob = _battle.Spawn(2, 100, config: Configs.WithDelay(delay), stats: (StatType.AttackDamage, 10f));
        _battle.Tick();
        return (hero, mob);
    }
}
