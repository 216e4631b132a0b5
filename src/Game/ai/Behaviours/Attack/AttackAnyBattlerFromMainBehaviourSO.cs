/*
 * Builds the trigger that picks a hostile near the battler in "target_battler" and the state that
 * fights it, joined by one shared blackboard.
 */
using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours.Attack;

public sealed class AttackAnyBattlerFromMainBehaviourSO : BaseBehaviour
{
    public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext)
    {
        var trigger = new AttackAnyBattlerFromMainBehaviour.EnterTrigger(behaviourContext, selfBattlerId);
        return (trigger, new AttackAnyBattlerFromMainBehaviour(behaviourContext, selfBattlerId));
    }
}
