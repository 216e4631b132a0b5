using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Animation;
using Korvane.Shared.ECS.Shared.Enums;
using R3;

namespace Korvane.Battlers;

/// <summary>
/// What a battler is doing, for its view to follow: every call is an immediate change of a value or an
/// emission, and nothing here knows entities or views.
/// </summary>
public sealed class BattlerStateController : IBattlerStateController, IAgentStateController
{
    public const int NoState = -1;
    public const int DeadState = -999;

    private readonly ReactiveProperty<int> _currentState = new(NoState);
    private readonly ReactiveProperty<float> _moveSpeed = new(0f);
    private readonly ReactiveProperty<bool> _isDead = new(false);
    private readonly ReactiveProperty<bool> _isReady = new(false);
    private readonly Subject<AttackId> _onAttack = new();
    private readonly Subject<Unit> _onTakeDamage = new();
    private readonly Subject<Action<Animator>> _onCustomAction = new();
    private readonly Subject<(AttackId Attack, float Seconds)> _attackProcess = new();

    public ReadOnlyReactiveProperty<int> CurrentState => _currentState;

    public Observable<AttackId> OnAttack => _onAttack;

    public Observable<Unit> OnTakeDamage => _onTakeDamage;

    public ReadOnlyReactiveProperty<bool> IsDead => _isDead;

    public ReadOnlyReactiveProperty<bool> IsReady => _isReady;

    public Observable<(AttackId Attack, float Seconds)> AttackProcess => _attackProcess;

    public Observable<Action<Animator>> OnCustomAction => _onCustomAction;

    public ReadOnlyReactiveProperty<float> MoveSpeed => _moveSpeed;

    public void AffectMove(float moveSpeed) => _moveSpeed.Value = moveSpeed;

    /// <summary>The state number passed is not kept: a custom action always runs in state -1.</summary>
    public void CustomState(int state, Action<Animator> action)
    {
        _currentState.Value = NoState;
        _onCustomAction.OnNext(action);
    }

    public void AffectState(int stateId) => _currentState.Value = stateId;

    public void Attack(AttackId attackId) => _onAttack.OnNext(attackId);

    public void TriggerDeath()
    {
        _currentState.Value = DeadState;
        _isDead.Value = true;
        _isReady.Value = false;
    }

    public void TriggerDamage()
    {
        if (!_isDead.Value) _onTakeDamage.OnNext(Unit.Default);
    }

    public void MarkReady()
    {
        _isDead.Value = false;
        _isReady.Value = true;
    }

    public void MarkAlive()
    {
        _isDead.Value = false;
        _isReady.Value = true;
    }

    public void OnTick(float deltaTime)
    {
    }

    /// <summary>Nothing to release: the streams stay open, so late subscribers simply hear nothing more.</summary>
    public void Dispose()
    {
    }
}
