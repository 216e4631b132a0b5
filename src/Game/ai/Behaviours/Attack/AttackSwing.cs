using System.Numerics;
using Engine.Space;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.Enums;
using R3;

namespace Game.Ai.Behaviours.Attack;

/// <summary>
/// One tick of an attack behaviour: turn towards the target and strike when facing it and the cooldown has passed.
/// The timer is a blackboard value, so every attack behaviour of a battler shares it.
/// </summary>
internal sealed class AttackSwing
{
    private const float FacingDegrees = 45f;
    private const float TurnDegreesPerSecond = 360f;

    private readonly long _selfId;
    private readonly BattlerContext _battlerContext;
    private readonly StatsContext _statsContext;
    private readonly AttackContext _attackContext;
    private readonly long _attackSpeedComponentId;
    private readonly ReactiveProperty<float> _attackTimer;
    private readonly ReactiveProperty<Vector3> _targetRotationDirection;
    private readonly ReactiveProperty<long> _attackTargetId;
    private readonly StatType _rateStat = StatType.AttackRate;

    public AttackSwing(Contexts world, IBehaviourContext blackboard, long selfId, string reader)
    {
        _selfId = selfId;
        _battlerContext = world.battler;
        _statsContext = world.stats;
        _attackContext = world.attack;
        _attackSpeedComponentId = AttackStats.StatsEntityIdOf(world, selfId, reader);
        _attackTimer = blackboard.GetFloat(StateConstants.LastAttack0Timer);
        _targetRotationDirection = blackboard.GetVector(StateConstants.TargetRotationDirection);
        _attackTargetId = blackboard.GetLong(StateConstants.AttackTarget);
        // A new battler strikes as soon as it faces a target.
        _attackTimer.Value = float.MaxValue;
    }

    // Attacks per second.
    private float AttackSpeed => AttackStats.Value(_statsContext, _attackSpeedComponentId, _rateStat);

    public void Process(BattlerEntity self, float deltaTime)
    {
        // The cooldown is judged on the time before this tick.
        var old = _attackTimer.Value;
        var speed = AttackSpeed;
        _attackTimer.Value = old + deltaTime;

        var target = _battlerContext.GetEntityWithId(_attackTargetId.Value)!;
        var direction = target.position.Value - self.position.Value;
        _targetRotationDirection.Value = direction;

        var rotation = self.rotation.Value;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var facing = SpaceMath.UnsignedAngle(direction, forward) <= FacingDegrees;

        var look = SpaceMath.LookRotation(direction, Vector3.UnitY);
        self.ReplaceRotation(SpaceMath.RotateTowards(rotation, look, TurnDegreesPerSecond * deltaTime));

        if (!facing || !(old > 1f / speed)) return;
        self.battlerStateController.Value.Attack(AttackId.Default);
        _attackContext.CreateEntity().AddDamageInitialization(_selfId, target.ID(), AttackId.Default);
        _attackTimer.Value = 0f;
    }
}
