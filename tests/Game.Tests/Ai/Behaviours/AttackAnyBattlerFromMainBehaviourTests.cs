/*
 * Covers the attack whose reach is measured from a reference battler, named by `TargetBattler` on
 * the blackboard, instead of from the attacker. Targets are kept and chosen with the same limits
 * as in the plain attack, but around the reference, while the turn is still made from the
 * attacker's own place. `Companion` links such an attacker to a machine for the tests that run
 * ticks; the others build the trigger by hand and must write the reference id themselves before
 * asking it. A dead reference or a dead attacker stops the attack.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Ai;
using Game.Ai.Behaviours.Attack;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Ai.Behaviours;

public sealed class AttackAnyBattlerFromMainBehaviourTests : IDisposable
{
    private readonly AttackArena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void A_foe_near_the_reference_is_attacked_and_one_next_to_the_battler_but_far_from_the_reference_is_not()
    {
        // The reference stands 10 away from the companion, so each foe is 1.5 from one of them and
        // far out of reach of the other.
        var (main, _) = _arena.Fighter(1, new Vector3(10f, 0f, 0f));
        var (companion, blackboard) = Companion(main);
        var (nearCompanion, _) = _arena.Fighter(2, new Vector3(0f, 0f, 1.5f));
        var (nearMain, _) = _arena.Fighter(2, new Vector3(11.5f, 0f, 0f));

        _arena.Battle.Tick();

        Assert.Equal(nearMain.ID(), blackboard.GetLong(StateConstants.AttackTarget).Value);
        Assert.Empty(_arena.HitTicks(nearCompanion));
        // The direction runs from the companion at the origin, hence 11.5 and not the 1.5 between
        // the reference and the foe.
        Assert.Equal(new Vector3(11.5f, 0f, 0f), blackboard.GetVector(StateConstants.TargetRotationDirection).Value);
        // The foe lies to the side of a battler that began facing +z, so one tick must already
        // have turned it.
        Assert.NotEqual(Quaternion.Identity, companion.rotation.Value);
    }

    [Fact]
    public void A_dead_reference_makes_the_trigger_false_even_with_foes_in_range()
    {
        var (main, _) = _arena.Fighter(1, new Vector3(1f, 0f, 0f));
        var (self, blackboard) = _arena.Fighter(1, Vector3.Zero);
        _arena.Fighter(2, new Vector3(0f, 0f, 1f));
        var (trigger, _) = _arena.Build(new AttackAnyBattlerFromMainBehaviourSO(), self, blackboard);
        blackboard.GetLong(StateConstants.TargetBattler).Value = main.ID();
        _arena.Battle.Tick();
        // Shows first that the set-up does attack: the foe is about 1.41 from the reference. The
        // false answer below can then only come from the reference's death.
        Assert.True(trigger.ShouldProcessState());

        main.isAlive = false;

        Assert.False(trigger.ShouldProcessState());
    }

    /// <summary>
    /// The reference and the foe stay alive and in reach, so only the attacker's own state can make
    /// the trigger false, first as a dead entity and then as one that is no longer there.
    /// </summary>
    [Fact]
    public void A_dead_or_gone_battler_does_not_attack_for_its_reference()
    {
        var (main, _) = _arena.Fighter(1, new Vector3(1f, 0f, 0f));
        var (self, blackboard) = _arena.Fighter(1, Vector3.Zero);
        _arena.Fighter(2, new Vector3(0f, 0f, 1f));
        var (trigger, _) = _arena.Build(new AttackAnyBattlerFromMainBehaviourSO(), self, blackboard);
        blackboard.GetLong(StateConstants.TargetBattler).Value = main.ID();
        _arena.Battle.Tick();

        self.isAlive = false;
        Assert.False(trigger.ShouldProcessState());
        self.Destroy();
        Assert.False(trigger.ShouldProcessState());
    }

    /// <summary>
    /// The limits are 2.5 to keep and 3 to choose, counted from the reference at x = 20. At 2.4 the
    /// current target is kept despite a foe at 1, at 2.9 the foe at 2.5 takes over, and at 3.1
    /// there is none.
    /// </summary>
    [Theory]
    [InlineData(2.4f, 1f, "current")]
    [InlineData(2.9f, 2.5f, "other")]
    [InlineData(3.1f, null, "none")]
    public void Keep_and_choose_measure_from_the_reference(float currentDistance, float? otherDistance, string chosen)
    {
        var origin = new Vector3(20f, 0f, 0f);
        var (main, _) = _arena.Fighter(1, origin);
        // The attacker stands at the origin, at least 17.5 from each foe, so measuring from it
        // would make every row "none".
        var (self, blackboard) = _arena.Fighter(1, Vector3.Zero);
        var (current, _) = _arena.Fighter(2, origin + new Vector3(currentDistance, 0f, 0f));
        var other = otherDistance is { } distance ? _arena.Fighter(2, origin - new Vector3(distance, 0f, 0f)).Battler : null;
        var (trigger, _) = _arena.Build(new AttackAnyBattlerFromMainBehaviourSO(), self, blackboard);
        blackboard.GetLong(StateConstants.TargetBattler).Value = main.ID();
        _arena.Battle.Tick();
        var target = blackboard.GetLong(StateConstants.AttackTarget);
        // Written after the build, which may not be relied on to keep an earlier target.
        target.Value = current.ID();

        Assert.Equal(chosen != "none", trigger.ShouldProcessState());
        Assert.Equal(chosen == "other" ? other!.ID() : current.ID(), target.Value);
    }

    [Fact]
    public void The_battler_walks_through_other_agents_only_while_it_attacks()
    {
        var (main, _) = _arena.Fighter(1, new Vector3(1f, 0f, 0f));
        var (companion, _) = Companion(main);
        var (foe, _) = _arena.Fighter(2, new Vector3(1f, 0f, 1.5f));
        var agent = companion.linkedAgent.Value;

        _arena.Battle.Tick();
        // Entering the attack turns avoidance off.
        Assert.False(agent.isAvoidObstacles);

        // With its only foe dead the trigger fails, so the machine leaves the state in the next
        // tick, and leaving turns avoidance back on.
        foe.isAlive = false;
        _arena.Battle.Tick();
        Assert.True(agent.isAvoidObstacles);
    }

    /// <summary>
    /// Both states keep their cooldown in the same blackboard timer, so switching between them
    /// cannot give an extra strike.
    /// </summary>
    [Fact]
    public void Both_attack_behaviours_of_a_battler_share_one_cooldown()
    {
        var (self, blackboard) = _arena.Fighter(1, Vector3.Zero, attackRate: 1f);
        var (foe, _) = _arena.Fighter(2, new Vector3(0f, 0f, 1.5f));
        var (plainTrigger, plain) = _arena.Build(new AttackAnyBattlerBehaviourSO(), self, blackboard);
        var (fromMainTrigger, fromMain) = _arena.Build(new AttackAnyBattlerFromMainBehaviourSO(), self, blackboard);
        // The battler is its own reference, so both triggers hold for the same foe.
        blackboard.GetLong(StateConstants.TargetBattler).Value = self.ID();
        _arena.Battle.Tick();

        Assert.True(plainTrigger.ShouldProcessState());
        ((IExecutableState)plain).Process(0.1f);
        Assert.True(fromMainTrigger.ShouldProcessState());
        ((IEnterState)fromMain).Enter();
        ((IExecutableState)fromMain).Process(0.1f);

        // Only the first `Process` struck. No tick has run since, so the attack it made can still
        // be counted in the world.
        var attack = Assert.Single(_arena.Battle.World.attack.GetGroup(AttackMatcher.DamageInitialization).GetEntities([]));
        Assert.Equal(foe.ID(), attack.damageInitialization.DestinationBattler);
        // The strike set the timer back to zero and the second state then added its 0.1 s, well
        // short of the 1 s that a rate of 1 asks for.
        Assert.Equal(0.1f, blackboard.GetFloat(StateConstants.LastAttack0Timer).Value, 0.0001f);
    }

    /// <summary>
    /// The missing world is reported once by the trigger and once by the state; both then stay
    /// idle, and `Process` still returns true.
    /// </summary>
    [Fact]
    public void Built_without_the_world_the_trigger_never_holds_and_the_state_does_nothing_each_said_once()
    {
        using var log = Log.Capture();

        var (trigger, state) = new AttackAnyBattlerFromMainBehaviourSO().Create(7, new BehaviourContext());
        ((IEnterState)state).Enter();

        Assert.False(trigger.ShouldProcessState());
        Assert.True(((IExecutableState)state).Process(0.1f));
        ((IEnterState)state).Exit();
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
        Assert.Equal("AttackAnyBattlerFromMainBehaviour", state.Name);
    }

    /// <summary>
    /// A team 1 battler at the origin whose machine has this attack as its only entry. The
    /// reference id is written after linking but before a tick, so the trigger finds it when the
    /// machine first asks.
    /// </summary>
    private (BattlerEntity Battler, IBehaviourContext Blackboard) Companion(BattlerEntity main)
    {
        var companion = _arena.Fighter(1, Vector3.Zero, new AttackAnyBattlerFromMainBehaviourSO());
        companion.Blackboard.GetLong(StateConstants.TargetBattler).Value = main.ID();
        return companion;
    }
}
