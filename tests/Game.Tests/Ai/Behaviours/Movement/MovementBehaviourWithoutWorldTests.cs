/*
 * Builds every listed movement asset on an empty blackboard and runs its trigger and state through
 * a whole life, expecting refusals instead of exceptions. A new movement asset is covered once it
 * is added to Assets.
 */
using Game.Ai;
using Game.Ai.Behaviours.Movement;
using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Ai.Behaviours.Movement;

public sealed class MovementBehaviourWithoutWorldTests
{
    public static TheoryData<BaseBehaviour> Assets() =>
    [
        new FindMoveTargetBehaviourSO(),
        new GoToBattlerBehaviourSO(),
        new FollowBattlerBehaviourSO(),
        new FollowBattlePointBehaviourSO(),
        new FollowByPathBehaviourSO(),
    ];

    [Theory]
    [MemberData(nameof(Assets))]
    public void Built_on_a_blackboard_without_the_world_the_trigger_does_not_hold_and_the_state_does_nothing(BaseBehaviour asset)
    {
        var (trigger, state) = asset.Create(1, new BehaviourContext());

        Assert.False(trigger.ShouldProcessState());
        (state as IEnterState)?.Enter();
        // Not every state need be enterable or executable, so the casts skip what is absent and a
        // state without Process counts as false.
        Assert.False((state as IExecutableState)?.Process(0.1f) ?? false);
        (state as IEnterState)?.Exit();
        Assert.Equal(state.GetType().Name, state.Name);
    }
}
