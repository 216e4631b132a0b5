using Game.Ai;

namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>The layered behaviour machine of one battler.</summary>
public interface IAiStateMachine : IDisposable
{
    /// <summary>One "key : active state" line per layer.</summary>
    string ActualStateName { get; }

    void OnTick(float deltaTime);

    /// <summary>Adds one entry; a higher priority is stronger.</summary>
    void PutAction(short layer, int priority, (IBehaviourCheckTrigger Trigger, IBehaviourState State) data);
}
