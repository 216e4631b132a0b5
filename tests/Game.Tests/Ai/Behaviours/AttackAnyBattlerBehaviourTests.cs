/*
 * Covers the attack on the nearest foe in two ways. Some tests link the behaviour to a battler's
 * machine and run whole ticks, then read the hits, rotation and agent state; others build the
 * trigger alone and ask it directly which target it writes to the blackboard. The arena gives each
 * battler a radius of 0.5 and an attack range of 2, on which the distances below depend. The
 * trigger chooses the target, and the state then turns the battler and strikes once its angle and
 * cooldown allow.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Ai;
using Game.Ai.Behaviours.Attack;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Ai.Behaviours;

public sealed class AttackAnyBattlerBehaviourTests : IDisposable
{
    private readonly AttackArena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void An_attack_of_a_battler_facing_its_target_lowers_the_target_s_health_in_the_same_tick()
    {
        _arena.Fighter(1, Vector3.Zero, new AttackAnyBattlerBehaviourSO());
        // Fighters start facing +z, so this target is straight ahead and no turn delays the
        // strike; the arena's damage of 10 takes the health from 100 to 90.
        var (target, _) = _arena.Fighter(2, new Vector3(0f, 0f, 1.5f));

        _arena.Battle.Tick();

        Assert.Equal(90f, target.health.Value);
        Assert.Equal([1], _arena.HitTicks(target));
    }

    /// <summary>
    /// The battler turns 6 degrees per tick. Tick 8 starts 90 - 7 * 6 = 48 degrees off, too far to
    /// strike; tick 9 starts at 90 - 8 * 6 = 42 degrees and strikes. The angle is tested before the
    /// tick's own turn, otherwise the hit would already come in tick 8.
    /// </summary>
    [Fact]
    public void A_target_turned_90_degrees_away_is_first_attacked_in_the_first_tick_that_starts_within_45_degrees()
    {
        var (attacker, blackboard) = _arena.Fighter(1, Vector3.Zero, new AttackAnyBattlerBehaviourSO());
        var (target, _) = _arena.Fighter(2, new Vector3(1.5f, 0f, 0f));

        _arena.Battle.Tick(8);
        Assert.Empty(_arena.HitTicks(target));
        _arena.Battle.Tick();

        Assert.Equal([9], _arena.HitTicks(target));
        Assert.Equal(new Vector3(1.5f, 0f, 0f), blackboard.GetVector(StateConstants.TargetRotationDirection).Value);
        var forward = Vector3.Transform(Vector3.UnitZ, attacker.rotation.Value);
        // The striking tick turns too: after nine ticks 90 - 54 = 36 degrees are left.
        Assert.Equal(90f - 9 * 6f, MathF.Acos(Vector3.Dot(forward, Vector3.UnitX)) * 180f / MathF.PI, 0.01f);
    }

    /// <summary>
    /// The cooldown is 1 / attackRate and must be exceeded, not just reached, by the ticks between
    /// the last strike and the current one. At rate 2 it is 0.5 s: in tick 6 the four ticks since
    /// the strike give 4 * 0.125 = 0.5, not enough, and in tick 7 they give 0.625. At rate 2.5 it
    /// is 0.4 s: tick 15 sees 13 * 0.03 = 0.39, tick 16 sees 0.42.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0.03f, new[] { 1, 16, 31, 46 })]
    [InlineData(2f, 0.125f, new[] { 1, 7, 13, 19, 25, 31, 37, 43, 49 })]
    public void A_battler_attacks_in_the_first_tick_then_once_the_ticks_before_the_current_one_exceed_the_cooldown(float attackRate, float delta, int[] ticks)
    {
        _arena.Battle.Delta.DeltaTime = delta;
        _arena.Fighter(1, Vector3.Zero, new AttackAnyBattlerBehaviourSO(), attackRate);
        var (target, _) = _arena.Fighter(2, new Vector3(0f, 0f, 1.5f));
        // Far more health than 50 ticks of hits can take, so the target's death cannot cut the
        // list short.
        target.ReplaceHealth(10_000f);

        _arena.Battle.Tick(50);

        Assert.Equal(ticks, _arena.HitTicks(target));
    }

    [Fact]
    public void An_attack_rate_of_zero_turns_the_battler_towards_its_target_but_never_strikes()
    {
        var (attacker, _) = _arena.Fighter(1, Vector3.Zero, new AttackAnyBattlerBehaviourSO(), attackRate: 0f);
        var (target, _) = _arena.Fighter(2, new Vector3(1.5f, 0f, 0f));

        // At 6 degrees a tick the quarter turn needs 15 ticks, so the other 45 show that a battler
        // already facing its target still does not strike.
        _arena.Battle.Tick(60);

        Assert.Empty(_arena.HitTicks(target));
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitZ, attacker.rotation.Value).X, 0.001f);
    }

    [Fact]
    public void Entering_marks_the_battler_attacking_and_makes_its_agent_an_obstacle()
    {
        var (attacker, _) = _arena.Fighter(1, Vector3.Zero, new AttackAnyBattlerBehaviourSO());
        _arena.Fighter(2, new Vector3(0f, 0f, 1.5f));

        _arena.Battle.Tick();

        // The agent is looked up by the id of the battler's linked agent, because the factory also
        // records agents made for others.
        Assert.Equal(AgentState.Obstacle, _arena.Agents.Created.Single(a => a.InitializedWith == attacker.linkedAgent.Value.ID()).State);
        Assert.Equal(1, attacker.battlerStateController.Value.CurrentState.CurrentValue);
    }

    /// <summary>
    /// Keeping and choosing have different limits. A current target is kept up to 2 + 0.5 = 2.5, a
    /// new one is chosen up to 2 + 0.5 + 0.5 = 3. At 2.4 the current one stays although a foe
    /// stands at 1. At 2.9 it is no longer kept, so the search decides: a foe at 2.5 wins, and
    /// without one the current target is simply found again. At 3.1 and 3.05 both are out of reach.
    /// </summary>
    [Theory]
    [InlineData(2.4f, 1f, "current")]
    [InlineData(2.9f, 2.5f, "other")]
    [InlineData(2.9f, null, "current")]
    [InlineData(3.1f, null, "none")]
    [InlineData(3.1f, 3.05f, "none")]
    public void The_current_target_is_kept_within_range_less_its_radius_else_the_nearest_is_chosen_within_range_less_both_radii(
        float currentDistance, float? otherDistance, string chosen)
    {
        var (self, blackboard) = _arena.Fighter(1, Vector3.Zero);
        var (current, _) = _arena.Fighter(2, new Vector3(currentDistance, 0f, 0f));
        var other = otherDistance is { } distance ? _arena.Fighter(2, new Vector3(-distance, 0f, 0f)).Battler : null;
        var (trigger, _) = _arena.Build(new AttackAnyBattlerBehaviourSO(), self, blackboard);
        _arena.Battle.Tick();
        var target = blackboard.GetLong(StateConstants.AttackTarget);
        // Must come after `Build`, which resets the target to -1.
        target.Value = current.ID();

        var holds = trigger.ShouldProcessState();

        Assert.Equal(chosen != "none", holds);
        // In the "none" rows the old id stays on the blackboard although the trigger is false.
        Assert.Equal(chosen == "other" ? other!.ID() : current.ID(), target.Value);
    }

    [Fact]
    public void Building_the_trigger_writes_no_target()
    {
        var (self, blackboard) = _arena.Fighter(1, Vector3.Zero);
        // A leftover value from before the build, to show that building overwrites it with -1 and
        // does not search yet.
        blackboard.GetLong(StateConstants.AttackTarget).Value = 42;

        _arena.Build(new AttackAnyBattlerBehaviourSO(), self, blackboard);

        Assert.Equal(-1L, blackboard.GetLong(StateConstants.AttackTarget).Value);
    }

    /// <summary>
    /// Both nearer candidates are passed over: the team-mate at 1 and the untargetable foe at 1.2.
    /// The battler at 2 is chosen although it has no team to compare.
    /// </summary>
    [Fact]
    public void Team_mates_and_battlers_that_cannot_be_targeted_are_not_chosen_and_a_battler_without_a_team_is_everyone_s_foe()
    {
        var (self, blackboard) = _arena.Fighter(1, Vector3.Zero);
        _arena.Fighter(1, new Vector3(1f, 0f, 0f));
        _arena.Fighter(2, new Vector3(1.2f, 0f, 0f)).Battler.isCanBeTarget = false;
        var (loner, _) = _arena.Fighter(2, new Vector3(2f, 0f, 0f));
        loner.RemoveTeam();
        var (trigger, _) = _arena.Build(new AttackAnyBattlerBehaviourSO(), self, blackboard);
        _arena.Battle.Tick();

        Assert.True(trigger.ShouldProcessState());
        Assert.Equal(loner.ID(), blackboard.GetLong(StateConstants.AttackTarget).Value);
    }

    [Fact]
    public void A_current_target_that_can_no_longer_be_targeted_stays_the_target_while_alive_and_in_range()
    {
        var (self, blackboard) = _arena.Fighter(1, Vector3.Zero);
        var (current, _) = _arena.Fighter(2, new Vector3(2f, 0f, 0f));
        _arena.Fighter(2, new Vector3(1f, 0f, 0f));
        var (trigger, _) = _arena.Build(new AttackAnyBattlerBehaviourSO(), self, blackboard);
        _arena.Battle.Tick();
        blackboard.GetLong(StateConstants.AttackTarget).Value = current.ID();
        // Targetability counts only when a new target is searched for. The kept target is judged
        // by life and distance, so at 2, within the keep limit of 2.5, it even beats the
        // targetable foe at 1.
        current.isCanBeTarget = false;

        Assert.True(trigger.ShouldProcessState());
        Assert.Equal(current.ID(), blackboard.GetLong(StateConstants.AttackTarget).Value);
    }

    [Fact]
    public void A_dead_current_target_gives_way_to_the_nearest_live_foe_and_with_none_in_range_stays_named()
    {
        var (self, blackboard) = _arena.Fighter(1, Vector3.Zero);
        var (current, _) = _arena.Fighter(2, new Vector3(1f, 0f, 0f));
        var (next, _) = _arena.Fighter(2, new Vector3(2f, 0f, 0f));
        var (trigger, _) = _arena.Build(new AttackAnyBattlerBehaviourSO(), self, blackboard);
        _arena.Battle.Tick();
        var target = blackboard.GetLong(StateConstants.AttackTarget);
        target.Value = current.ID();
        current.isAlive = false;

        Assert.True(trigger.ShouldProcessState());
        Assert.Equal(next.ID(), target.Value);

        next.isAlive = false;
        Assert.False(trigger.ShouldProcessState());
        // A failed search leaves the last id in place, so a target id on the blackboard does not
        // prove that the target is alive; the trigger's answer has to be used with it.
        Assert.Equal(next.ID(), target.Value);
    }

    [Fact]
    public void A_dead_battler_and_a_battler_that_is_gone_do_not_attack()
    {
        var (self, blackboard) = _arena.Fighter(1, Vector3.Zero);
        _arena.Fighter(2, new Vector3(1f, 0f, 0f));
        var (trigger, _) = _arena.Build(new AttackAnyBattlerBehaviourSO(), self, blackboard);
        _arena.Battle.Tick();

        self.isAlive = false;
        Assert.False(trigger.ShouldProcessState());

        self.Destroy();
        Assert.False(trigger.ShouldProcessState());
        // The foe at 1 was in reach throughout, so the untouched -1 shows that a dead or missing
        // battler is turned away before a target is written.
        Assert.Equal(-1L, blackboard.GetLong(StateConstants.AttackTarget).Value);
    }

    /// <summary>
    /// Without the "ecs" entry `Create` still returns a usable pair. The trigger and the state each
    /// warn once, which makes two warnings, and the later calls to enter, ask, process and exit add
    /// none.
    /// </summary>
    [Fact]
    public void Built_without_the_world_the_trigger_never_holds_and_the_state_does_nothing_each_said_once()
    {
        using var log = Log.Capture();
        var blackboard = new BehaviourContext();

        var (trigger, state) = new AttackAnyBattlerBehaviourSO().Create(7, blackboard);
        ((IEnterState)state).Enter();

        Assert.False(trigger.ShouldProcessState());
        Assert.True(((IExecutableState)state).Process(0.1f));
        ((IEnterState)state).Exit();
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
        Assert.Equal("AttackAnyBattlerBehaviour", state.Name);
    }
}
