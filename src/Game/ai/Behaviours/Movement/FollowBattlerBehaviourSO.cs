/*
 * Builds the follow trigger and the follow state for one battler on the same blackboard, trigger
 * first because the tuple evaluates left to right.
 */
using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours.Movement;

public sealed class FollowBattlerBehaviourSO : BaseBehaviour
{
    public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext) =>
        (new FollowBattlerBehaviour.EnterTrigger(behaviourContext, selfBattlerId), new FollowBattlerBehaviour(behaviourContext, selfBattlerId));
}
