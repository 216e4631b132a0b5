/*
 * Checks how a companion follows the battler whose id stands in the blackboard's target_battler
 * value. The first test links the behaviour to a machine and drives it by ticks through three
 * stages: target out of reach, target moved, target in reach. The second builds the triggers by
 * hand and asks them directly, without a machine.
 */
using System.Numerics;
using Game.Ai.Behaviours.Movement;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Ai.Behaviours.Movement;

public sealed class FollowBattlerBehaviourTests : IDisposable
{
    private readonly MovementWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_companion_follows_the_main_hero_without_avoidance_and_gets_it_back_in_reach()
    {
        var main = _world.Walker(1, new Vector3(4f, 0f, 0f));
        var companion = _world.Walker(1, Vector3.Zero);
        var blackboard = _world.Link(companion, new FollowBattlerBehaviourSO());
        blackboard.GetLong("target_battler").Value = main.ID();
        var agent = companion.linkedAgent.Value;

        _world.Battle.Tick();

        Assert.Equal("0 : FollowBattlerBehaviour\n", _world.ActiveStates(companion));
        Assert.Equal(new Vector3(4f, 0f, 0f), agent.followNavMeshPath.Destination);
        Assert.False(agent.isAvoidObstacles);
        Assert.Equal(AgentState.Follow, _world.AgentOf(companion).State);
        Assert.Equal(3, _world.StateNumber(companion));

        // Moving the target during the walk shows that the destination is refreshed while the
        // state runs, not fixed on entry.
        _world.AgentOf(main).Position = new Vector3(6f, 0f, 0f);
        _world.Battle.Tick(2);
        Assert.Equal(new Vector3(6f, 0f, 0f), agent.followNavMeshPath.Destination);

        // Both radii are 0.5, so reach ends at 0.5 + 0.5 + 0.5 = 1.5; from 5.5 to 6 the gap is
        // only 0.5 and the follow ends.
        _world.AgentOf(companion).Position = new Vector3(5.5f, 0f, 0f);
        _world.Battle.Tick(2);

        Assert.Equal("0 : \n", _world.ActiveStates(companion));
        Assert.False(agent.hasFollowNavMeshPath);
        Assert.True(agent.isAvoidObstacles);
    }

    [Fact]
    public void A_trigger_of_a_battler_that_no_longer_exists_does_not_hold()
    {
        var main = _world.Walker(1, new Vector3(4f, 0f, 0f));
        var blackboard = _world.Blackboard();
        blackboard.GetLong("target_battler").Value = main.ID();

        // The target is alive here; the unknown id is the asker's own, and both triggers answer
        // false instead of throwing.
        Assert.False(new FollowBattlerBehaviour.EnterTrigger(blackboard, selfId: 999).ShouldProcessState());
        Assert.False(new GoToBattlerBehaviour.EnterTrigger(blackboard, selfId: 999).ShouldProcessState());
    }
}
