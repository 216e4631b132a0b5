using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Configs;

/// <summary>A behaviour asset, shared by every battler that uses it; what it builds belongs to one battler.</summary>
public abstract class BaseBehaviour : IBehaviourCreateFactoryObject
{
    public abstract (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext);
}
