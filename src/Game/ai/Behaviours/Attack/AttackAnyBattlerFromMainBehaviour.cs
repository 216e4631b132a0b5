using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.Enums;
using R3;

namespace Game.Ai.Behaviours.Attack;

/// <summary>
/// Fights the hostile battler nearest to a reference battler (under "target_battler"), so that a companion fights
/// only what comes near the one it guards; it walks through other agents while it does.
/// </summary>
public sealed class AttackAnyBattlerFromMainBehaviour : IBehaviourState, IEnterState, IExecutableState
{
    private readonly long _selfId;
    private readonly BattlerContext? _battlerContext;
    private readonly AttackSwing? _swing;
    private BattlerEntity? _selfBattler;
    private AgentEntity? _selfAgent;

    public AttackAnyBattlerFromMainBehaviour(IBehaviourContext behaviourContext, long selfId)
    {
        _selfId = selfId;
        if (behaviourContext.World(nameof(AttackAnyBattlerFromMainBehaviour)) is not { } world) return;
        _battlerContext = world.battler;
        _swing = new AttackSwing(world, behaviourContext, selfId, nameof(AttackAnyBattlerFromMainBehaviour));
    }

    public string Name => nameof(AttackAnyBattlerFromMainBehaviour);

    public void Enter()
    {
        if (_battlerContext is null) return;
        _selfBattler = _battlerContext.GetEntityWithId(_selfId)!;
        _selfBattler.battlerStateController.Value.AffectState(1);
        // Kept for Exit, which may come after the battler itself is gone.
        _selfAgent = _selfBattler.linkedAgent.Value;
        _selfAgent.isAvoidObstacles = false;
    }

    public bool Process(float deltaTime)
    {
        if (_swing is null || _selfBattler is null) return true;
        _swing.Process(_selfBattler, deltaTime);
        return true;
    }

    public void Exit()
    {
        if (_selfAgent is not null) _selfAgent.isAvoidObstacles = true;
    }

    public void Dispose()
    {
    }

    /// <summary>Keeps or chooses the target as the plain attack trigger does, with distances measured from the reference.</summary>
    public sealed class EnterTrigger : IBehaviourCheckTrigger
    {
        private const string Reader = $"{nameof(AttackAnyBattlerFromMainBehaviour)}.{nameof(EnterTrigger)}";

        private readonly long _selfId;
        private readonly BattlerContext? _battlerContext;
        private readonly StatsContext? _statsContext;
        private readonly IGroup<BattlerEntity>? _group;
        private readonly ReactiveProperty<long>? _attackTargetId;
        private readonly ReactiveProperty<long>? _referenceId;
        private readonly StatType _rangeStat;
        private readonly long _attackRangeEntityId;

        public EnterTrigger(IBehaviourContext behaviourContext, long selfId)
        {
            _selfId = selfId;
            if (behaviourContext.World(Reader) is not { } world) return;
            _battlerContext = world.battler;
            _statsContext = world.stats;
            _attackRangeEntityId = AttackStats.StatsEntityIdOf(world, selfId, Reader);
            _group = AttackTargets.Candidates(_battlerContext);
            _attackTargetId = behaviourContext.GetLong(StateConstants.AttackTarget);
            _referenceId = behaviourContext.GetLong(StateConstants.TargetBattler);
            _rangeStat = AttackStats.RangeStatOf(behaviourContext, selfId, Reader);
            _attackTargetId.Value = -1;
        }

        private float AttackRange => _statsContext is null ? 0f : AttackStats.Value(_statsContext, _attackRangeEntityId, _rangeStat);

        public bool ShouldProcessState()
        {
            if (_battlerContext is null || _group is null || _attackTargetId is null || _referenceId is null) return false;
            if (_battlerContext.GetEntityWithId(_referenceId.Value) is not { isAlive: true } reference) return false;
            if (_battlerContext.GetEntityWithId(_selfId) is not { isAlive: true } self) return false;
            var range = AttackRange;
            if (AttackTargets.Keeps(_battlerContext.GetEntityWithId(_attackTargetId.Value), reference, range)) return true;
            if (!AttackTargets.TryChoose(_group, self, reference, range, out var targetId)) return false;
            _attackTargetId.Value = targetId;
            return true;
        }

        public void Dispose()
        {
        }
    }
}
