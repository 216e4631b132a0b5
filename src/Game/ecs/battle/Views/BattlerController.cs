using System.Numerics;
using Engine.Scenes;
using Korvane.Battlers.MotionHandlers;
using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Korvane.Battlers;

/// <summary>
/// A battler's view as view-side code sees it: where it wants to move and look, its configuration and bones,
/// and direct animator calls that respect the animator controller's dead latch.
/// </summary>
public sealed class BattlerController : Component, IBattler
{
    public const int IdleStateID = 0;
    public const int AttackStateID = 100;

    public BattlerConfigsProvider? battlerConfigsProvider;
    public BattlerAnimatorController? animatorController;
    public BaseBattlerMotionHandler? motionHandler;

    private readonly ReactiveProperty<Vector3> _moveDirection = new(Vector3.Zero);
    private readonly ReactiveProperty<Vector3> _viewDirection = new(Vector3.Zero);
    private readonly ReactiveProperty<int> _state = new(0);
    private readonly ReactiveProperty<int> _idleId = new(0);

    /// <summary>Raised whenever a controller is enabled.</summary>
    public static event Action<BattlerController>? OnCreated;

    /// <summary>Raised whenever a controller is disabled, also when an enabled view is destroyed.</summary>
    public static event Action<BattlerController>? OnDestroyed;

    public ReadOnlyReactiveProperty<Vector3> MoveDirection => _moveDirection;

    public ReadOnlyReactiveProperty<Vector3> ViewDirection => _viewDirection;

    public ReadOnlyReactiveProperty<int> State => _state;

    public ReadOnlyReactiveProperty<int> IdleID => _idleId;

    public bool HasMoveDirection { get; private set; }

    public bool Dead { get; private set; }

    public Transform DefaultAttackTransform => Transform;

    public IMobConfigure? MobConfigure => battlerConfigsProvider?.MobConfigure;

    public BaseBattlerMotionHandler? MotionHandler => motionHandler;

    public Vector3 Forward => Transform.Forward;

    public Transform? GetBone(string bone) => battlerConfigsProvider?.GetBone(bone);

    public void SetViewDirection(Vector3 direction) => _viewDirection.Value = direction;

    /// <summary>Only a direction longer than about 0.7 counts as moving.</summary>
    public void SetMoveDirection(Vector3 direction)
    {
        HasMoveDirection = direction.LengthSquared() > 0.5f;
        _moveDirection.Value = direction;
        animatorController?.AffectMove(HasMoveDirection ? 1f : 0f);
    }

    public void SetIdle(int id) => _idleId.Value = id;

    public void SetState(int id)
    {
        animatorController?.AffectState(id);
        _state.Value = id;
    }

    public void MarkDead(bool isDead)
    {
        Dead = isDead;
        if (isDead) animatorController?.TriggerDeath();
    }

    public void Attack(AttackId attackId)
    {
        animatorController?.AffectState(AttackStateID);
        animatorController?.PlayAttack(attackId);
    }

    protected override void OnEnable() => OnCreated?.Invoke(this);

    protected override void OnDisable() => OnDestroyed?.Invoke(this);
}
