/*
 * Builds the target-choosing trigger and the passive state that holds the layer, both for the same
 * battler and blackboard.
 */
using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours.Movement;

public sealed class FindMoveTargetBehaviourSO : BaseBehaviour
{
    public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext) =>
        (new FindMoveTargetBehaviour.EnterTrigger(behaviourContext, selfBattlerId), new FindMoveTargetBehaviour(behaviourContext, selfBattlerId));
}
