/*
 * Covers the walk of a squad member back to its place in a grid. The agent carries the grid's id
 * and a slot index, and the trigger compares the member's position with that slot's point. It
 * stays false whenever the grid, its points or a valid slot is missing. `Member` sets up such a
 * member on a grid of two points.
 */
using System.Numerics;
using Game.Ai.Behaviours.Movement;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Ai.Behaviours.Movement;

public sealed class FollowBattlePointBehaviourTests : IDisposable
{
    private static readonly Vector3 Slot = new(2f, 0f, 1f);

    private readonly MovementWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The limit lies between the two offsets: 0.05 off slot 1 stays, 0.07 walks back. Slot 2 is
    /// past the end of a grid whose indices are 0 and 1, so the member stays although it is 0.07
    /// off.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1, true)]
    [InlineData(0.07f, 1, false)]
    [InlineData(0.07f, 2, true)]
    public void A_member_walks_back_only_when_more_than_six_hundredths_off_a_slot_the_grid_has(float offset, int slot, bool stays)
    {
        var member = Member(Slot + new Vector3(offset, 0f, 0f), slot);

        var trigger = new FollowBattlePointBehaviour.EnterTrigger(_world.Blackboard(), member.ID());

        Assert.Equal(!stays, trigger.ShouldProcessState());
    }

    [Fact]
    public void A_member_without_a_grid_or_whose_grid_has_no_points_stays()
    {
        var member = _world.Walker(1, Vector3.Zero);
        var trigger = new FollowBattlePointBehaviour.EnterTrigger(_world.Blackboard(), member.ID());
        Assert.False(trigger.ShouldProcessState());

        member.linkedAgent.Value.AddGridPointId(_world.World.grid.CreateEntity().id.Value);
        member.linkedAgent.Value.AddTeamPlaceId(0);

        // The same trigger is asked again after the grid was linked, now with a grid that has no
        // calculated points yet.
        Assert.False(trigger.ShouldProcessState());
    }

    [Fact]
    public void A_member_with_a_grid_but_no_slot_or_a_negative_one_stays_where_it_is()
    {
        var unslotted = _world.Walker(1, Vector3.Zero);
        var grid = _world.World.grid.CreateEntity();
        grid.AddCalculatedGridPoints([Vector3.Zero, Slot], 0.5f);
        unslotted.linkedAgent.Value.AddGridPointId(grid.id.Value);
        // Placed a full unit off the second point, so distance alone would send it walking; only
        // the negative index holds it back.
        var negative = Member(Slot + Vector3.UnitX, -1);

        Assert.False(new FollowBattlePointBehaviour.EnterTrigger(_world.Blackboard(), unslotted.ID()).ShouldProcessState());
        Assert.False(new FollowBattlePointBehaviour.EnterTrigger(_world.Blackboard(), negative.ID()).ShouldProcessState());
    }

    [Fact]
    public void A_member_off_its_slot_walks_back_as_a_moving_obstacle_and_avoids_again_once_there()
    {
        var member = Member(Vector3.Zero, 1);
        _world.Link(member, new FollowBattlePointBehaviourSO());
        var agent = member.linkedAgent.Value;
        // Turned off beforehand, so that finding it on at the end proves that the behaviour set
        // it.
        agent.isAvoidObstacles = false;

        _world.Battle.Tick();

        Assert.Equal("0 : FollowBattlePointBehaviour\n", _world.ActiveStates(member));
        Assert.Equal(Slot, agent.followNavMeshPath.Destination);
        Assert.Equal(AgentState.FollowAsObstacle, _world.AgentOf(member).State);
        Assert.Equal(3, _world.StateNumber(member));

        // The agent is moved by hand instead of walking the path, and within two ticks the trigger
        // sees the member in place.
        _world.AgentOf(member).Position = Slot;
        _world.Battle.Tick(2);

        Assert.Equal("0 : \n", _world.ActiveStates(member));
        Assert.True(agent.isAvoidObstacles);
        // Leaving the state does not remove the path from the agent.
        Assert.True(agent.hasFollowNavMeshPath);
    }

    /// <summary>A squad member in the given slot of a grid of two, whose second slot is <see cref="Slot"/>.</summary>
    private BattlerEntity Member(Vector3 position, int slot)
    {
        var grid = _world.World.grid.CreateEntity();
        grid.AddCalculatedGridPoints([Vector3.Zero, Slot], 0.5f);
        var member = _world.Walker(1, position);
        member.linkedAgent.Value.AddGridPointId(grid.id.Value);
        // The slot is a zero-based index, so 1 means the second point.
        member.linkedAgent.Value.AddTeamPlaceId(slot);
        return member;
    }
}
