using Engine.Animation;
using Korvane.Shared.ECS.Shared.Enums;
using R3;

namespace ECS.Shared.ECS.Shared.Interfaces;

/// <summary>A battler's state as its animation, AI and movement see it.</summary>
public interface IBattlerStateController : IDisposable
{
    /// <summary>The animation state id: -1 at creation, -999 once dead.</summary>
    ReadOnlyReactiveProperty<int> CurrentState { get; }

    Observable<AttackId> OnAttack { get; }

    Observable<Unit> OnTakeDamage { get; }

    ReadOnlyReactiveProperty<bool> IsDead { get; }

    ReadOnlyReactiveProperty<bool> IsReady { get; }

    Observable<(AttackId Attack, float Seconds)> AttackProcess { get; }

    /// <summary>Actions that act on the view's animation state machine.</summary>
    Observable<Action<Animator>> OnCustomAction { get; }

    ReadOnlyReactiveProperty<float> MoveSpeed { get; }

    void AffectMove(float moveSpeed);

    void CustomState(int state, Action<Animator> action);

    void AffectState(int stateId);

    void Attack(AttackId attackId);

    void TriggerDeath();

    void TriggerDamage();

    void MarkReady();

    void MarkAlive();

    void OnTick(float deltaTime);
}
