/*
 * Checks the walk towards a target battler: when its trigger holds, where the agent is sent and
 * how far short it stops, and what remains once the walk ends. Most of it runs through a linked
 * machine and world ticks, while the trigger's range and the loss of the target are tested on
 * objects built by hand. The target is passed by id through the blackboard, so a test changes it
 * by writing another number.
 */
using System.Numerics;
using Game.Ai.Behaviours.Movement;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Ai.Behaviours.Movement;

public sealed class GoToBattlerBehaviourTests : IDisposable
{
    private readonly MovementWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reach is the sum of both radii plus 0.5, here 0.3 + 0.4 + 0.5 = 1.2, and the two distances
    /// lie just either side of it. The follow trigger is held to the same limit, so changing one
    /// alone breaks this test.
    /// </summary>
    [Theory]
    [InlineData(1.19f, false)]
    [InlineData(1.21f, true)]
    public void The_trigger_holds_beyond_contact_plus_half_a_unit(float distance, bool holds)
    {
        var self = _world.Walker(1, Vector3.Zero, radius: 0.3f);
        var target = _world.Walker(2, new Vector3(distance, 0f, 0f), radius: 0.4f);
        var blackboard = _world.Blackboard();
        blackboard.GetLong("target_battler").Value = target.ID();

        var trigger = new GoToBattlerBehaviour.EnterTrigger(blackboard, self.ID());

        Assert.Equal(holds, trigger.ShouldProcessState());
        Assert.Equal(holds, new FollowBattlerBehaviour.EnterTrigger(blackboard, self.ID()).ShouldProcessState());
    }

    [Fact]
    public void It_walks_to_the_target_stopping_short_and_stops_walking_in_reach()
    {
        var self = _world.Walker(1, Vector3.Zero, radius: 0.3f);
        var target = _world.Walker(2, new Vector3(3f, 0f, 0f), radius: 0.4f);
        var blackboard = _world.Link(self, new GoToBattlerBehaviourSO());
        blackboard.GetFloat("closest_move_distance").Value = 1f;
        blackboard.GetLong("target_battler").Value = target.ID();
        var agent = self.linkedAgent.Value;

        _world.Battle.Tick();

        Assert.Equal("0 : GoToBattlerBehaviour\n", _world.ActiveStates(self));
        // The stop distance is the closest move distance plus the walker's own radius: 1 + 0.3 =
        // 1.3.
        Assert.Equal(1.3f, agent.stopDistanceAgent.Value, 5);
        Assert.Equal(new Vector3(3f, 0f, 0f), agent.followNavMeshPath.Destination);
        Assert.Equal(AgentState.Follow, _world.AgentOf(self).State);

        // At 1.9 the gap to the target at 3 is 1.1, inside the reach of 1.2, so the machine drops
        // the state.
        _world.AgentOf(self).Position = new Vector3(1.9f, 0f, 0f);
        _world.Battle.Tick(2);

        Assert.Equal("0 : \n", _world.ActiveStates(self));
        Assert.False(agent.hasFollowNavMeshPath);
        // Leaving the state removes the path but keeps the stop distance, both on the entity and
        // on the agent behind it.
        Assert.Equal(1.3f, agent.stopDistanceAgent.Value, 5);
        Assert.Equal(1.3f, _world.AgentOf(self).StopDistance.Value, 5);
    }

    /// <summary>
    /// The target stays out of reach at 5, so the walk itself goes on in both cases and only the
    /// agent's velocity decides between 0 and 3.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 0)]
    [InlineData(0.2f, 3)]
    public void The_state_number_is_moving_only_above_a_tenth_of_a_unit_per_second(float speed, int state)
    {
        var self = _world.Walker(1, Vector3.Zero);
        var target = _world.Walker(2, new Vector3(5f, 0f, 0f));
        var blackboard = _world.Link(self, new GoToBattlerBehaviourSO());
        blackboard.GetLong("target_battler").Value = target.ID();
        _world.AgentOf(self).Velocity = new Vector3(speed, 0f, 0f);

        _world.Battle.Tick(2);

        Assert.Equal(state, _world.StateNumber(self));
    }

    [Fact]
    public void A_missing_target_ends_the_walk_in_that_tick()
    {
        var self = _world.Walker(1, Vector3.Zero);
        var target = _world.Walker(2, new Vector3(5f, 0f, 0f));
        var blackboard = _world.Link(self, new GoToBattlerBehaviourSO());
        blackboard.GetLong("target_battler").Value = target.ID();
        // This state is driven by hand and the world is not ticked after Link, so the machine's
        // own copy does not interfere. Process must return false in the very call that finds no
        // battler under id 999; the path goes with Exit.
        var state = new GoToBattlerBehaviour(blackboard, self.ID());
        state.Enter();
        Assert.True(state.Process(0.1f));

        blackboard.GetLong("target_battler").Value = 999;

        Assert.False(state.Process(0.1f));
        state.Exit();
        Assert.False(self.linkedAgent.Value.hasFollowNavMeshPath);
    }
}
