namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>The layered behaviour machine of one battler.</summary>
public interface IAiStateMachine : IDisposable
{
    void OnTick(float deltaTime);
}
