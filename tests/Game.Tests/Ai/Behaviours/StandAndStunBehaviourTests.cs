/*
 * Checks the two idle states: standing, which sets the agent's state and turns the battler towards
 * a facing, and being stunned, which displaces standing for as long as the battler's flag is set.
 * Each test builds its own world because the tick length decides how far a battler can turn.
 * Angles are compared in degrees with a small tolerance.
 */
using System.Numerics;
using Engine.Space;
using Game.Ai.Behaviours;
using Game.Tests.Battle;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using static Game.Tests.Ai.Behaviours.BehaviourMachine;

namespace Game.Tests.Ai.Behaviours;

public sealed class StandAndStunBehaviourTests
{
    /// <summary>
    /// The asset's flag changes only what the agent is told, Obstacle or Wait; the state number is
    /// 0 either way.
    /// </summary>
    [Theory]
    [InlineData(true, AgentState.Obstacle)]
    [InlineData(false, AgentState.Wait)]
    public void A_standing_battler_stands_idle_as_obstacle_or_waiting(bool asObstacle, AgentState expected)
    {
        using var world = new BattleWorld(deltaTime: 0.25f);
        var hero = new BehaviourMachine(world, Stand(asObstacle));

        world.Tick();

        Assert.Equal("0 : StandBehaviour\n", hero.Active);
        Assert.Equal(expected, hero.Battler.linkedAgent.Value.agentRef.Value.State);
        Assert.Equal(0, hero.Battler.battlerStateController.Value.CurrentState.CurrentValue);
    }

    [Fact]
    public void A_standing_battler_turns_at_180_degrees_a_second_towards_plus_z_while_no_facing_was_written()
    {
        using var world = new BattleWorld(deltaTime: 0.25f);
        var hero = new BehaviourMachine(world, Stand());
        // The battler starts a quarter turn away from +Z. At 180 degrees a second a 0.25 second
        // tick turns it by 45, so 90 becomes 45 after the first tick and 0 after the second.
        hero.Battler.ReplaceRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));

        world.Tick();
        Assert.Equal(45f, SpaceMath.Angle(hero.Battler.rotation.Value, Quaternion.Identity), 0.01f);
        world.Tick();

        Assert.Equal(0f, SpaceMath.Angle(hero.Battler.rotation.Value, Quaternion.Identity), 0.01f);
    }

    [Fact]
    public void A_standing_battler_turns_towards_the_written_facing()
    {
        // A one second tick allows 180 degrees, enough to reach any heading at once, so a single
        // tick must end exactly on the written direction.
        using var world = new BattleWorld(deltaTime: 1f);
        var hero = new BehaviourMachine(world, Stand());
        hero.Blackboard.GetVector(StateConstants.TargetRotationDirection).Value = Vector3.UnitX;

        world.Tick();

        Assert.Equal(0f, SpaceMath.Angle(hero.Battler.rotation.Value, SpaceMath.LookRotation(Vector3.UnitX)), 0.01f);
    }

    [Fact]
    public void A_stunned_battler_idles_until_the_stun_is_lifted()
    {
        using var world = new BattleWorld(deltaTime: 0.25f);
        var hero = new BehaviourMachine(world, Stand(), new UnderStunBehaviourSO());
        // A number other than idle is put in first; otherwise the later check for 0 could pass
        // without anything having set it.
        hero.Battler.battlerStateController.Value.AffectState(5);

        hero.Battler.isUnderStun = true;
        world.Tick(2);
        Assert.Equal("0 : UnderStunBehaviour\n", hero.Active);
        Assert.Equal(0, hero.Battler.battlerStateController.Value.CurrentState.CurrentValue);

        // Clearing the flag is enough: the next tick ends the stun and the machine returns to
        // StandBehaviour, with no duration involved.
        hero.Battler.isUnderStun = false;
        world.Tick();

        Assert.Equal("0 : StandBehaviour\n", hero.Active);
    }
}
