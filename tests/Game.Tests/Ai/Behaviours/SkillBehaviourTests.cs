/*
 * Checks how an ability cast on the event bus turns into a played skill. A cast raises a flag on
 * the battler's blackboard, the machine enters SkillBehaviour on the next tick, and the battler's
 * state controller reports an attack; when the duration has run out the flag is down and
 * StandBehaviour takes over again. Ticks last 0.25 seconds, so a duration of 1 spans four of them.
 */
using EventBus.Constants;
using Game.Ai.Behaviours;
using Game.App.Buses;
using Game.Tests.Battle;
using Korvane.Shared.ECS.Shared.Enums;
using R3;
using static Game.Tests.Ai.Behaviours.BehaviourMachine;

namespace Game.Tests.Ai.Behaviours;

public sealed class SkillBehaviourTests
{
    private readonly BattleWorld _world = new(deltaTime: 0.25f);

    /// <summary>
    /// Sending alone does not move the machine; a test must tick afterwards to see the state
    /// change.
    /// </summary>
    private void Cast(string ability) =>
        _world.Buses.GetWritable(AbilityEventsBus.Contexts.AbilityContext)
            .Send(AbilityEventsBus.Events.AbilityCast, new AbilityCastBusData { Ability = ability });

    /// <summary>
    /// StandBehaviour comes first in the layer as the state to fall back on. The attack list is
    /// subscribed before any cast, so it holds each attack reported during the test, in order.
    /// </summary>
    private (BehaviourMachine Hero, List<AttackId> Attacks) Hero(params SkillBehaviourSO[] skills)
    {
        var hero = new BehaviourMachine(_world, [Stand(), .. skills]);
        var attacks = new List<AttackId>();
        hero.Battler.battlerStateController.Value.OnAttack.Subscribe(attacks.Add);
        return (hero, attacks);
    }

    [Fact]
    public void A_matching_cast_plays_the_skill_once_and_a_second_cast_within_its_duration_changes_nothing()
    {
        var (hero, attacks) = Hero(new SkillBehaviourSO { controllerActivateKey = "fireball", duration = 1f });

        Cast("fireball");
        _world.Tick();
        Cast("fireball");
        // The casting tick and these three make 4 x 0.25 = 1 second, and the skill is still
        // active. After the fifth tick the flag is down, and the sixth brings StandBehaviour back.
        _world.Tick(3);

        Assert.Equal([AttackId.Attack1], attacks);
        Assert.Equal("0 : SkillBehaviour\n", hero.Active);

        _world.Tick();
        Assert.False(hero.Blackboard.GetBool(SkillBehaviour.SkillUsageKey).Value);
        _world.Tick();
        Assert.Equal("0 : StandBehaviour\n", hero.Active);

        // The same cast works again once the skill has ended, which shows that the second cast was
        // ignored only because one was running.
        Cast("fireball");
        _world.Tick();
        Assert.Equal([AttackId.Attack1, AttackId.Attack1], attacks);
    }

    /// <summary>
    /// The ability must equal the key exactly, including case: "Fireball" does not start
    /// "fireball".
    /// </summary>
    [Theory]
    [InlineData("heal")]
    [InlineData("Fireball")]
    public void A_cast_of_another_ability_plays_no_skill(string ability)
    {
        var (hero, attacks) = Hero(new SkillBehaviourSO { controllerActivateKey = "fireball", duration = 1f });

        Cast(ability);
        _world.Tick(2);

        Assert.Empty(attacks);
        Assert.Equal("0 : StandBehaviour\n", hero.Active);
    }

    /// <summary>
    /// Even a zero duration plays the attack; the flag is already down after the entering tick, and
    /// the state leaves one tick later.
    /// </summary>
    [Fact]
    public void With_no_duration_the_skill_is_played_and_ends_in_the_next_tick()
    {
        var (hero, attacks) = Hero(new SkillBehaviourSO { controllerActivateKey = "fireball", duration = 0f });

        Cast("fireball");
        _world.Tick();
        Assert.Equal([AttackId.Attack1], attacks);
        Assert.False(hero.Blackboard.GetBool(SkillBehaviour.SkillUsageKey).Value);
        _world.Tick();

        Assert.Equal("0 : StandBehaviour\n", hero.Active);
    }

    [Theory]
    [InlineData("fireball")]
    [InlineData("heal")]
    public void Two_skills_share_one_flag_so_either_cast_starts_the_stronger(string ability)
    {
        var (hero, attacks) = Hero(
            new SkillBehaviourSO { controllerActivateKey = "fireball", duration = 1f },
            new SkillBehaviourSO { controllerActivateKey = "heal", duration = 1f });

        Cast(ability);
        _world.Tick();

        // Two configured skills still give a single attack for one cast, whichever of the two keys
        // it names.
        Assert.Equal([AttackId.Attack1], attacks);
        Assert.Equal("0 : SkillBehaviour\n", hero.Active);
    }

    [Fact]
    public void A_destroyed_battler_leaves_nothing_of_its_own_listening_for_casts()
    {
        var (hero, attacks) = Hero(new SkillBehaviourSO { controllerActivateKey = "fireball", duration = 1f });
        // The flag only marks the battler; the tick lets the world carry out the destruction
        // before the cast is sent.
        hero.Battler.isDestroy = true;
        _world.Tick();

        Cast("fireball");

        Assert.False(hero.Blackboard.GetBool(SkillBehaviour.SkillUsageKey).Value);
        Assert.Empty(attacks);
    }
}
