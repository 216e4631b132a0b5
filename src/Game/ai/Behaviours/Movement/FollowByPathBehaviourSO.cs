/*
 * Builds the path trigger and the path-walking state for one battler; both read the same
 * blackboard but look the battler up separately.
 */
using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours.Movement;

public sealed class FollowByPathBehaviourSO : BaseBehaviour
{
    public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext) =>
        (new FollowByPathBehaviour.EnterTrigger(behaviourContext, selfBattlerId), new FollowByPathBehaviour(behaviourContext, selfBattlerId));
}
