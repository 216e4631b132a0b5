/*
 * Builds the fallback state for one battler; its trigger needs neither battler nor blackboard.
 */
using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours;

public sealed class StandBehaviourSO : BaseBehaviour
{
    /// <summary>
    /// Chooses the agent state set on Enter: Obstacle when true, Wait when false.
    /// </summary>
    public bool standAsObstacle;

    public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext) =>
        (new StandBehaviour.EnterTrigger(), new StandBehaviour(behaviourContext, selfBattlerId, standAsObstacle));
}
