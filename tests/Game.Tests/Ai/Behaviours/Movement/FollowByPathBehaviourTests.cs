/*
 * Checks the state that runs while a battler's agent walks a ready-made path, during which the
 * battler's facing is copied into the blackboard's target_rotation. The test adds a path, ticks,
 * turns the battler and ticks again, then removes the path and sees the state end and its trigger
 * refuse.
 */
using System.Numerics;
using Game.Ai.Behaviours.Movement;
using Korvane.ECS.Extensions;

namespace Game.Tests.Ai.Behaviours.Movement;

public sealed class FollowByPathBehaviourTests : IDisposable
{
    private readonly MovementWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void While_its_agent_has_a_path_the_facing_is_recorded_every_tick_and_after_it_the_trigger_fails()
    {
        var member = _world.Walker(1, Vector3.Zero);
        var blackboard = _world.Link(member, new FollowByPathBehaviourSO());
        var agent = member.linkedAgent.Value;
        agent.AddPath([Vector3.Zero, new Vector3(10f, 0f, 0f)], 0f, 1f);
        // A quarter turn about Y takes +Z to +X, so the recorded facing differs from that of an
        // unturned battler.
        member.ReplaceRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));

        _world.Battle.Tick();

        Assert.Equal("0 : FollowByPathBehaviour\n", _world.ActiveStates(member));
        Assert.Equal(3, _world.StateNumber(member));
        Assert.Null(_world.AgentOf(member).Destinations[^1]);
        Assert.Equal(Vector3.Transform(Vector3.UnitZ, member.rotation.Value), blackboard.GetVector("target_rotation").Value);

        // The half turn faces -Z; a state that wrote the facing only on entry would still hold +X
        // and fail the next check.
        member.ReplaceRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        _world.Battle.Tick();
        Assert.Equal(Vector3.Transform(Vector3.UnitZ, member.rotation.Value), blackboard.GetVector("target_rotation").Value);

        agent.RemovePath();
        _world.Battle.Tick();

        Assert.Equal("0 : \n", _world.ActiveStates(member));
        Assert.False(new FollowByPathBehaviour.EnterTrigger(blackboard, member.ID()).ShouldProcessState());
    }
}
