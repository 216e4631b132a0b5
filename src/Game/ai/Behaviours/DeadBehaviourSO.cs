/*
 * Builds the death trigger and state for one battler, handing the two settings to the state alone.
 */
using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours;

public sealed class DeadBehaviourSO : BaseBehaviour
{
    public bool destroyOnDead;
    /// <summary>
    /// Compared with summed tick times, and without effect unless destroyOnDead is set.
    /// </summary>
    public float destroyDelay;

    public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext) =>
        (new DeadBehaviour.EnterTrigger(behaviourContext, selfBattlerId), new DeadBehaviour(behaviourContext, selfBattlerId, destroyOnDead, destroyDelay));
}
