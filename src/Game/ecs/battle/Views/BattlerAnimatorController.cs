using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Animation;
using Engine.Scenes;
using Korvane.Shared.ECS.Shared.Enums;
using R3;

namespace Korvane.Battlers;

/// <summary>
/// Drives a battler view's animator from the battler's state controller: state numbers and speed as
/// parameters, attacks, hits and death as triggers. Once death has started, state numbers and attacks are
/// ignored until the battler is ready again; hits show at most once per <see cref="timeBetweenTakeDamageAnimation"/>.
/// </summary>
public sealed class BattlerAnimatorController : Component, IBattlerAnimationController
{
    private static readonly int MoveSpeedId = Animator.StringToHash("MoveSpeed");
    private static readonly int StateId = Animator.StringToHash("StateID");
    private static readonly int TakeDamageId = Animator.StringToHash("TakeDamage");
    private static readonly int DeadId = Animator.StringToHash("Dead");
    private static readonly int[] AttackIds = [.. Enumerable.Range(0, 10).Select(i => Animator.StringToHash($"Attack_{i}"))];

    public Animator battlerAnimator = null!;
    public float timeBetweenTakeDamageAnimation = 2f;

    private readonly CompositeDisposable _disposable = new();
    // Far enough back that the first hit of a new view always shows.
    private float _lastTimeTakeDamage = -9f;
    private bool _isDead;

    public void Link(IBattlerStateController stateController, IAgentStateController agentStateController)
    {
        if (IsDestroyed) return;
        _disposable.Clear();
        _disposable.Add(stateController.CurrentState.Subscribe(AffectState));
        _disposable.Add(stateController.OnCustomAction.Subscribe(ApplyCustomAction));
        _disposable.Add(agentStateController.MoveSpeed.Subscribe(AffectMove));
        _disposable.Add(stateController.IsDead.Where(dead => dead).Subscribe(_ => TriggerDeath()));
        _disposable.Add(stateController.IsReady.Where(ready => ready).Subscribe(_ => TriggerAlive()));
        _disposable.Add(stateController.OnAttack.Subscribe(PlayAttack));
        _disposable.Add(stateController.OnTakeDamage.Subscribe(_ => PlayTakeDamage()));
    }

    /// <summary>The latch and the last hit time stay as they are, for the next link.</summary>
    public void Unlink() => _disposable.Clear();

    public void AffectState(int stateId)
    {
        if (!_isDead) battlerAnimator.SetInt(StateId, stateId);
    }

    public void AffectMove(float moveSpeed) => battlerAnimator.SetFloat(MoveSpeedId, moveSpeed);

    public void PlayAttack(AttackId attackId)
    {
        if (_isDead) return;
        ResetAttackTriggers(attackId);
        if (IsAttackSlot(attackId)) battlerAnimator.SetTrigger(AttackIds[(int)attackId]);
    }

    /// <summary>A new attack request replaces any attack trigger still pending.</summary>
    public void ResetAttackTriggers(AttackId exclude)
    {
        for (var i = 0; i < AttackIds.Length; i++)
        {
            if (i != (int)exclude) battlerAnimator.ResetTrigger(AttackIds[i]);
        }
    }

    public void PlayTakeDamage()
    {
        var now = SceneObject.Host.Time.Time;
        if (now - _lastTimeTakeDamage <= timeBetweenTakeDamageAnimation) return;
        _lastTimeTakeDamage = now;
        battlerAnimator.SetTrigger(TakeDamageId);
    }

    public void TriggerDeath()
    {
        if (_isDead) return;
        _isDead = true;
        battlerAnimator.SetTrigger(DeadId);
    }

    public void TriggerAlive() => _isDead = false;

    public void ApplyCustomAction(Action<Animator>? action) => action?.Invoke(battlerAnimator);

    protected override void OnDestroy() => _disposable.Dispose();

    private static bool IsAttackSlot(AttackId attackId) => attackId is >= AttackId.Default and <= AttackId.Attack9;
}
