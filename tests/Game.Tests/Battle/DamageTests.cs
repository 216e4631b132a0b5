/*
 * Checks how damage, healing, death, rewards, ricochets and regeneration play out tick by tick.
 * Attacks enter the world in two ways: Hit supplies a finished damage model, while
 * BattleWorld.Attack names only source and target and leaves the damage to the attacker's stats.
 * Outcomes are read from the battlers' components and from the tick-stamped records that
 * BattleWorld keeps. Computed stats appear in a tick, so tests that depend on them usually tick
 * once between Spawn and the attack.
 */
using System.Numerics;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.ECS.Systems.StartAttackSystem;
using Korvane.Shared.Enums;
using R3;

namespace Game.Tests.Battle;

public sealed class DamageTests : IDisposable
{
    private readonly BattleWorld _battle = new();

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Health is 30 - 50, capped at 0, then 30 - 10 = 20. Negative damage heals, 90 + 15 = 105,
    /// with no cap at this point, and still makes the battler flinch.
    /// </summary>
    [Theory]
    [InlineData(30f, 50f, 0f, false)]
    [InlineData(30f, 10f, 20f, true)]
    [InlineData(90f, -15f, 105f, true)]
    public void A_hit_lowers_health_capped_at_zero_and_a_survivor_with_a_view_flinches(float health, float damage, float expected, bool flinches)
    {
        var hero = _battle.Spawn(1, 100, stats: (StatType.AttackDamage, 1f));
        var mob = _battle.Spawn(2, health);
        var view = new FakeView();
        // The view is what allows the flinch; the next test makes the same kind of hit without one
        // and expects none.
        mob.AddBattlerController(view);
        var flinched = 0;
        using var _ = mob.battlerStateController.Value.OnTakeDamage.Subscribe(_ => flinched++);

        Hit(hero, mob, damage);
        _battle.Tick();

        Assert.Equal(expected, mob.health.Value);
        // The id recorded with applied damage is that of the battler hit, not of the attacker.
        Assert.Equal(mob.ID(), Assert.Single(_battle.Damage.Applied).BattlerId);
        Assert.Equal(flinches ? 1 : 0, flinched);
    }

    [Fact]
    public void A_survivor_without_a_view_does_not_flinch()
    {
        var mob = _battle.Spawn(2, 30);
        var flinched = 0;
        using var _ = mob.battlerStateController.Value.OnTakeDamage.Subscribe(_ => flinched++);

        Hit(mob, mob, 10f);
        _battle.Tick();

        Assert.Equal(20f, mob.health.Value);
        Assert.Equal(0, flinched);
    }

    [Fact]
    public void A_death_is_announced_in_its_tick_and_the_reward_drop_and_untargeting_come_one_tick_later()
    {
        var hero = _battle.Spawn(1, 100, stats: (StatType.AttackDamage, 50f));
        var mob = _battle.Spawn(2, 30, new Vector3(1, 0, 2));
        mob.AddMobType(3);
        mob.AddCoin(7f);
        // Lets the hero's computed stats appear before the attack needs its damage of 50.
        _battle.Tick();

        _battle.Attack(hero, mob);
        _battle.Tick();
        var deathTick = _battle.TickCount;

        Assert.True(mob.isDead);
        Assert.False(mob.isAlive);
        var dead = Assert.Single(_battle.Dead);
        Assert.Equal((deathTick, mob.ID(), 3), (dead.Tick, dead.Data.EntityId, dead.Data.MobType));
        var killed = Assert.Single(_battle.Damage.Killed);
        Assert.Equal((deathTick, mob.ID()), (killed.Tick, killed.BattlerId));
        // The kill must carry the very model object that was applied, so a listener can match the
        // two by reference.
        Assert.Same(_battle.Damage.Applied.Single().Model, killed.Model);
        // In the tick of death the battler is dead but still targetable; untargeting, reward and
        // drop all wait for the next tick.
        Assert.True(mob.isCanBeTarget);
        Assert.Empty(_battle.Rewards);
        Assert.Empty(_battle.Drops.Requests);

        _battle.Tick();

        Assert.False(mob.isCanBeTarget);
        var reward = Assert.Single(_battle.Rewards);
        Assert.Equal((deathTick + 1, 3, 1, 7f), (reward.Tick, reward.Data.MobType, reward.Data.RewardType, reward.Data.Reward));
        Assert.Equal([(deathTick + 1, mob.ID())], _battle.Drops.Requests);
        // The second tick must not announce the same death again.
        Assert.Single(_battle.Dead);
    }

    /// <summary>
    /// Every ordered comparison with NaN is false, so a death check written as health &lt;= 0 would
    /// let such a battler live on; the check has to ask whether health is not above zero.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    [InlineData(float.NaN, true)]
    [InlineData(0.001f, false)]
    public void A_battler_dies_at_a_health_of_zero_below_zero_or_not_a_number(float health, bool dies)
    {
        var mob = _battle.Spawn(2, 30);
        _battle.Tick();

        mob.ReplaceHealth(health);
        _battle.Tick();

        Assert.Equal(dies, mob.isDead);
        Assert.Equal(dies ? 1 : 0, _battle.Dead.Count);
    }

    [Fact]
    public void Battlers_a_death_brings_to_zero_die_in_its_tick_when_gathered_after_it_and_in_the_next_when_before()
    {
        var before = _battle.Spawn(2, 50);
        var dying = _battle.Spawn(2, 50);
        var after = _battle.Spawn(2, 50);
        _battle.Tick();
        using var _ = _battle.Buses.Get("BattlerContext").OnTriggeredKey<Game.App.Buses.BattlerDeadBusData>("BattlerDead").Subscribe(dead =>
        {
            // The two other deaths come through this same handler, and without the guard each
            // would replace the healths again.
            if (dead.EntityId != dying.ID()) return;
            before.ReplaceHealth(0f);
            after.ReplaceHealth(0f);
        });

        // These replacements set the gathering order: before, dying, after. When the death of the
        // middle one zeroes the others, the first has already been judged at 40 and waits a tick,
        // while the last is still to be judged and dies now.
        before.ReplaceHealth(40f);
        dying.ReplaceHealth(0f);
        after.ReplaceHealth(40f);
        _battle.Tick();
        var deathTick = _battle.TickCount;
        _battle.Tick();

        Assert.Equal([(deathTick, dying.ID()), (deathTick, after.ID()), (deathTick + 1, before.ID())], _battle.Dead.Select(d => (d.Tick, d.Data.EntityId)));
    }

    [Fact]
    public void Only_dead_enemies_with_coins_are_rewarded()
    {
        // Each battler lacks one condition: the hero has coins but is on team 1, the mob is on
        // team 2 but has no coins.
        var hero = _battle.Spawn(1, 10);
        hero.AddCoin(5f);
        var mob = _battle.Spawn(2, 10);
        Hit(mob, hero, 10f);
        Hit(hero, mob, 10f);

        // Rewards come one tick after a death, so a single tick would prove nothing about their
        // absence.
        _battle.Tick(2);

        // The ids are sorted, so the order of the two deaths within the tick is left open.
        Assert.Equal([hero.ID(), mob.ID()], _battle.Dead.Select(d => d.Data.EntityId).Order());
        Assert.All(_battle.Dead, d => Assert.Equal(0, d.Data.MobType));
        Assert.Empty(_battle.Rewards);
    }

    [Fact]
    public void Two_hits_in_one_tick_go_in_order_and_kill_once()
    {
        var mob = _battle.Spawn(2, 30);
        Hit(mob, mob, 20f);
        Hit(mob, mob, 20f);

        _battle.Tick();

        // The hits give 30 - 20 = 10 and then 10 - 20, capped at 0; both are recorded as applied,
        // but only one death follows.
        Assert.Equal(0f, mob.health.Value);
        Assert.Equal(2, _battle.Damage.Applied.Count);
        Assert.Single(_battle.Dead);
    }

    [Fact]
    public void An_immortal_battler_takes_no_damage_and_never_dies()
    {
        // A health of 0 would kill by itself, so immortality has to hold back the death check as
        // well as the hit.
        var mob = _battle.Spawn(2, 0);
        mob.isImmortal = true;
        Hit(mob, mob, 20f);

        _battle.Tick(2);

        Assert.Equal(0f, mob.health.Value);
        Assert.True(mob.isAlive);
        Assert.Empty(_battle.Damage.Applied);
        Assert.Empty(_battle.Dead);
    }

    [Fact]
    public void A_ricochet_hops_one_tick_per_bounce_to_the_nearest_other_living_enemy()
    {
        var hero = _battle.Spawn(1, 100, stats: (StatType.AttackDamage, 10f));
        var first = _battle.Spawn(2, 100, new Vector3(0, 0, 0));
        var near = _battle.Spawn(2, 100, new Vector3(2, 0, 0));
        var dead = _battle.Spawn(2, 0, new Vector3(1.5f, 0, 0));
        var far = _battle.Spawn(2, 100, new Vector3(0, 0, 3));
        // At 1.5 away this one is nearest to the first mob, so a search that ignored isAlive would
        // choose it over the near mob at 2.
        dead.isAlive = false;
        _battle.Tick();
        _battle.Ricochet.SetBounces(2);
        _battle.Attack(hero, first);

        // Two bounces make three hits in three ticks; the spare tick would expose a fourth, as the
        // whole list is compared.
        _battle.Tick(4);

        var hops = _battle.Damage.Applied.Select(a => (a.Tick, a.BattlerId, a.Model.Bounces, a.Model.Damage)).ToList();
        var start = hops[0].Tick;
        // From the near mob the first one is nearer again than the far one: only the battler just hit is left out.
        Assert.Equal([(start, first.ID(), 2, 10f), (start + 1, near.ID(), 1, 10f), (start + 2, first.ID(), 0, 10f)], hops);
        Assert.Equal(100f, far.health.Value);
    }

    [Fact]
    public void A_bounce_with_no_other_living_enemy_or_without_its_attackers_stats_makes_no_attack()
    {
        var hero = _battle.Spawn(1, 100, stats: (StatType.AttackDamage, 10f));
        var only = _battle.Spawn(2, 100);
        var other = _battle.Spawn(2, 100, new Vector3(1, 0, 0));
        _battle.Tick();
        other.isAlive = false;
        Hit(hero, only, 10f, bounces: 2);
        _battle.Tick();
        // Zero means that the spent attack is gone and that no new one was made for the bounce.
        Assert.Equal(0, _battle.World.attack.Count);

        other.isAlive = true;
        // Only the stats entity is destroyed. With the other enemy alive again, the missing stats
        // are the one thing left to stop the bounce.
        _battle.StatsOf(hero).isDestroy = true;
        _battle.Tick();
        Hit(hero, only, 10f, bounces: 2);
        _battle.Tick();

        Assert.Equal(0, _battle.World.attack.Count);
        Assert.Equal(100f, other.health.Value);
    }

    /// <summary>
    /// Each tick adds recovery times delta, 2 * 0.5 = 1: 99 reaches the maximum of 100 and stays
    /// there, while 90 goes to 91 and then 92.
    /// </summary>
    [Theory]
    [InlineData(99f, 2f, 0.5f, 100f, 100f)]
    [InlineData(90f, 2f, 0.5f, 91f, 92f)]
    public void Regeneration_raises_health_every_tick_up_to_the_maximum(float health, float recovery, float delta, float afterOne, float afterTwo)
    {
        _battle.Delta.DeltaTime = delta;
        var hero = _battle.Spawn(1, health, stats: [(StatType.HealthRecovery, recovery), (StatType.MaxHealth, 100f)]);

        _battle.Tick();
        Assert.Equal(afterOne, hero.health.Value);
        _battle.Tick();
        Assert.Equal(afterTwo, hero.health.Value);
    }

    [Fact]
    public void A_heal_above_the_maximum_stands_until_regeneration_clamps_it_next_tick()
    {
        // A recovery of 0 adds nothing, so the drop from 105 to 100 can come only from the clamp.
        var hero = _battle.Spawn(1, 90, stats: [(StatType.HealthRecovery, 0f), (StatType.MaxHealth, 100f)]);
        _battle.Tick();
        Hit(hero, hero, -15f);

        _battle.Tick();
        Assert.Equal(105f, hero.health.Value);
        _battle.Tick();
        Assert.Equal(100f, hero.health.Value);
    }

    /// <summary>
    /// Adds an attack that is already due, with its timer at 0, and with its damage given, so the
    /// source needs no attack stat. Negative damage heals.
    /// </summary>
    private void Hit(BattlerEntity source, BattlerEntity target, float damage, int bounces = 0)
    {
        var attack = _battle.World.attack.CreateEntity();
        attack.AddTimer(0f);
        attack.AddDamageModel(new DamageBufferModel
        {
            Damage = damage,
            AttackSourceBattlerId = source.ID(),
            AttackDestinationBattlerId = target.ID(),
            Bounces = bounces,
        });
    }
}
