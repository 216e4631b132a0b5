/*
 * Builds the trigger and state of one battler's attack on the same blackboard, where the trigger
 * leaves the target id that the state strikes at.
 */
using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours.Attack;

public sealed class AttackAnyBattlerBehaviourSO : BaseBehaviour
{
    public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext)
    {
        var trigger = new AttackAnyBattlerBehaviour.EnterTrigger(behaviourContext, selfBattlerId);
        return (trigger, new AttackAnyBattlerBehaviour(behaviourContext, selfBattlerId));
    }
}
