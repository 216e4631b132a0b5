/*
 * Builds the stun trigger and the idle state for one battler; its place in the layer decides which
 * entries it blocks.
 */
using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours;

public sealed class UnderStunBehaviourSO : BaseBehaviour
{
    public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext) =>
        (new UnderStunBehaviour.EnterTrigger(behaviourContext, selfBattlerId), new UnderStunBehaviour(behaviourContext, selfBattlerId));
}
