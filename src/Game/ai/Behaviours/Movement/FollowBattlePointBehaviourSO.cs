/*
 * Builds the off-slot trigger and the walking state for one battler; the state depends on the
 * checks its trigger makes.
 */
using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours.Movement;

public sealed class FollowBattlePointBehaviourSO : BaseBehaviour
{
    public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext) =>
        (new FollowBattlePointBehaviour.EnterTrigger(behaviourContext, selfBattlerId), new FollowBattlePointBehaviour(behaviourContext, selfBattlerId));
}
