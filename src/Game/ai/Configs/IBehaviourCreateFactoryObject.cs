using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Configs;

public interface IBehaviourCreateFactoryObject
{
    /// <summary>A new entry condition and behaviour for one battler, the trigger built first.</summary>
    (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext);
}
