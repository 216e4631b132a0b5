/*
 * Builds the out-of-reach trigger and the walking state for one battler; both read their target id
 * from the shared blackboard.
 */
using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours.Movement;

public sealed class GoToBattlerBehaviourSO : BaseBehaviour
{
    public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext) =>
        (new GoToBattlerBehaviour.EnterTrigger(behaviourContext, selfBattlerId), new GoToBattlerBehaviour(behaviourContext, selfBattlerId));
}
