/*
 * Covers the choice of the battler to move towards. Building the trigger clears `target_battler`
 * to -1; each time it is asked it keeps the current target, takes the nearest hostile or clears
 * the entry again, and it holds just when a target is left. Most tests ask the trigger directly,
 * and the last one runs it in a layer above the walking behaviour.
 */
using System.Numerics;
using Game.Ai.Behaviours.Movement;
using Korvane.ECS.Extensions;

namespace Game.Tests.Ai.Behaviours.Movement;

public sealed class FindMoveTargetBehaviourTests : IDisposable
{
    private const int Heroes = 1;
    private const int Mobs = 2;

    private readonly MovementWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The numbers are squared distances. A hostile current target is given up for one nearer by
    /// 0.5 but not by 0.05, which stops flicker between near equals. A current target of the own
    /// team is weaker: it already yields to a hostile that is 0.5 farther away (8 against 8.5), and
    /// stays only when the hostile is 1 farther (8 against 9).
    /// </summary>
    [Theory]
    [InlineData(Mobs, 10f, 9.5f, false)]
    [InlineData(Mobs, 9.55f, 9.5f, true)]
    [InlineData(Heroes, 8f, 9f, true)]
    [InlineData(Heroes, 8f, 8.5f, false)]
    public void The_current_target_stays_unless_a_hostile_is_clearly_nearer(int currentTeam, float currentSquared, float nearestSquared, bool stays)
    {
        var self = _world.Battle.Spawn(Heroes, 100, Vector3.Zero);
        // The root turns the given squared distance into a position; the nearest hostile stands on
        // the opposite side.
        var current = _world.Battle.Spawn(currentTeam, 100, new Vector3(MathF.Sqrt(currentSquared), 0f, 0f));
        var nearest = _world.Battle.Spawn(Mobs, 100, new Vector3(-MathF.Sqrt(nearestSquared), 0f, 0f));
        var blackboard = _world.Blackboard();
        var trigger = new FindMoveTargetBehaviour.EnterTrigger(blackboard, self.ID());
        // Has to follow the constructor, which would overwrite it with -1.
        blackboard.GetLong("target_battler").Value = current.ID();

        Assert.True(trigger.ShouldProcessState());

        Assert.Equal(stays ? current.ID() : nearest.ID(), blackboard.GetLong("target_battler").Value);
    }

    [Fact]
    public void Built_it_clears_the_target_and_then_takes_the_nearest_hostile()
    {
        var self = _world.Battle.Spawn(Heroes, 100, Vector3.Zero);
        _world.Battle.Spawn(Heroes, 100, new Vector3(1f, 0f, 0f));
        var near = _world.Battle.Spawn(Mobs, 100, new Vector3(0f, 0f, 2f));
        _world.Battle.Spawn(Mobs, 100, new Vector3(0f, 0f, -3f));
        var blackboard = _world.Blackboard();
        blackboard.GetLong("target_battler").Value = 42;

        var trigger = new FindMoveTargetBehaviour.EnterTrigger(blackboard, self.ID());

        Assert.Equal(-1, blackboard.GetLong("target_battler").Value);
        Assert.True(trigger.ShouldProcessState());
        // The team-mate at 1 is skipped and the mob at 2 beats the one at 3.
        Assert.Equal(near.ID(), blackboard.GetLong("target_battler").Value);
    }

    [Fact]
    public void With_no_hostile_left_and_the_target_dead_there_is_no_target()
    {
        var self = _world.Battle.Spawn(Heroes, 100, Vector3.Zero);
        var mob = _world.Battle.Spawn(Mobs, 100, new Vector3(2f, 0f, 0f));
        var blackboard = _world.Blackboard();
        var trigger = new FindMoveTargetBehaviour.EnterTrigger(blackboard, self.ID());
        Assert.True(trigger.ShouldProcessState());

        mob.isAlive = false;

        Assert.False(trigger.ShouldProcessState());
        // The dead target is not left on the blackboard, so movement that reads the entry cannot
        // chase it.
        Assert.Equal(-1, blackboard.GetLong("target_battler").Value);
    }

    [Fact]
    public void A_dead_battler_drops_its_target_at_once()
    {
        var self = _world.Battle.Spawn(Heroes, 100, Vector3.Zero);
        var mob = _world.Battle.Spawn(Mobs, 100, new Vector3(2f, 0f, 0f));
        var blackboard = _world.Blackboard();
        var trigger = new FindMoveTargetBehaviour.EnterTrigger(blackboard, self.ID());
        blackboard.GetLong("target_battler").Value = mob.ID();

        // The mob is still alive and near, so the cleared target comes from the battler's own
        // death alone.
        self.isAlive = false;

        Assert.False(trigger.ShouldProcessState());
        Assert.Equal(-1, blackboard.GetLong("target_battler").Value);
    }

    [Fact]
    public void A_battler_that_no_longer_exists_drops_its_target_instead_of_reading_it()
    {
        var mob = _world.Battle.Spawn(Mobs, 100, new Vector3(2f, 0f, 0f));
        var blackboard = _world.Blackboard();
        // No battler was spawned under this id, so there is no own position or team to compare
        // with the mob's.
        var trigger = new FindMoveTargetBehaviour.EnterTrigger(blackboard, selfId: 999);
        blackboard.GetLong("target_battler").Value = mob.ID();

        Assert.False(trigger.ShouldProcessState());
        Assert.Equal(-1, blackboard.GetLong("target_battler").Value);
    }

    [Fact]
    public void In_its_layer_it_holds_while_a_target_exists_and_blocks_the_weaker_entries()
    {
        var self = _world.Walker(Heroes, Vector3.Zero);
        var mob = _world.Walker(Mobs, new Vector3(4f, 0f, 0f));
        // Later entries are stronger, so the search is asked before the walk.
        var blackboard = _world.Link(self, new GoToBattlerBehaviourSO(), new FindMoveTargetBehaviourSO());

        _world.Battle.Tick();

        Assert.Equal(mob.ID(), blackboard.GetLong("target_battler").Value);
        Assert.Equal("0 : FindMoveTargetBehaviour\n", _world.ActiveStates(self));
        // While the search holds, the walking entry is not entered and gives the agent no path;
        // walking beside it takes another layer.
        Assert.False(self.linkedAgent.Value.hasFollowNavMeshPath);
    }
}
