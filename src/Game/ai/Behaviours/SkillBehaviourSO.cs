/*
 * Builds a cast trigger and a timed skill state from the asset's key and duration, with the attack
 * fixed to Attack1.
 */
using Game.Ai.Configs;
using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours;

public sealed class SkillBehaviourSO : BaseBehaviour
{
    public string controllerActivateKey = "";
    /// <summary>
    /// In the unit of the deltaTime passed to Process.
    /// </summary>
    public float duration;

    public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext) =>
        (new SkillBehaviour.EnterTrigger(behaviourContext, selfBattlerId, controllerActivateKey), new SkillBehaviour(behaviourContext, selfBattlerId, duration, AttackId.Attack1));
}
