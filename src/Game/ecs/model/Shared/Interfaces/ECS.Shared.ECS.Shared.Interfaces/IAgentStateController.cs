/*
 * Exposes an agent's move speed as an observable value, with a per-tick update and disposal.
 */
using R3;

namespace ECS.Shared.ECS.Shared.Interfaces;

public interface IAgentStateController : IDisposable
{
    ReadOnlyReactiveProperty<float> MoveSpeed { get; }

    void AffectMove(float moveSpeed);

    void OnTick(float deltaTime);
}
