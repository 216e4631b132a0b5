using Korvane.Shared.ECS.Shared.Enums;
using R3;

namespace ECS.Shared.ECS.Shared.Interfaces;

/// <summary>What a battler is doing, told to its view without knowing it.</summary>
public interface IBattlerStateController : IDisposable
{
    /// <summary>The animation state id: -1 at creation, -999 once dead.</summary>
    ReadOnlyReactiveProperty<int> CurrentState { get; }

    Observable<AttackId> OnAttack { get; }

    Observable<Unit> OnTakeDamage { get; }

    ReadOnlyReactiveProperty<bool> IsDead { get; }

    ReadOnlyReactiveProperty<bool> IsReady { get; }

    Observable<(AttackId AttackId, float Elapsed)> AttackProcess { get; }

    ReadOnlyReactiveProperty<float> MoveSpeed { get; }

    void AffectMove(float moveSpeed);

    void AffectState(int stateId);

    void Attack(AttackId attackId);

    void TriggerDeath();

    void TriggerDamage();

    void MarkReady();

    void MarkAlive();

    void OnTick(float deltaTime);
}
