using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.Enums;
using R3;

namespace Game.Ai.Behaviours.Attack;

/// <summary>Fights the nearest hostile battler within attack range of itself, standing as an obstacle while it does.</summary>
public sealed class AttackAnyBattlerBehaviour : IBehaviourState, IEnterState, IExecutableState
{
    private readonly long _selfId;
    private readonly BattlerContext? _battlerContext;
    private readonly AttackSwing? _swing;
    private BattlerEntity? _selfBattler;

    public AttackAnyBattlerBehaviour(IBehaviourContext behaviourContext, long selfId)
    {
        _selfId = selfId;
        if (behaviourContext.World(nameof(AttackAnyBattlerBehaviour)) is not { } world) return;
        _battlerContext = world.battler;
        _swing = new AttackSwing(world, behaviourContext, selfId, nameof(AttackAnyBattlerBehaviour));
    }

    public string Name => nameof(AttackAnyBattlerBehaviour);

    public void Enter()
    {
        if (_battlerContext is null) return;
        _selfBattler = _battlerContext.GetEntityWithId(_selfId)!;
        _selfBattler.battlerStateController.Value.AffectState(1);
        _selfBattler.linkedAgent.Value.agentRef.Value.State = AgentState.Obstacle;
    }

    public bool Process(float deltaTime)
    {
        if (_battlerContext is null || _swing is null) return true;
        _swing.Process(_battlerContext.GetEntityWithId(_selfId)!, deltaTime);
        return true;
    }

    // The agent stays an obstacle until another behaviour gives it a new state.
    public void Exit()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>Keeps the current target while it is in range, else chooses the nearest hostile one in range.</summary>
    public sealed class EnterTrigger : IBehaviourCheckTrigger
    {
        private const string Reader = $"{nameof(AttackAnyBattlerBehaviour)}.{nameof(EnterTrigger)}";

        private readonly long _selfId;
        private readonly BattlerContext? _battlerContext;
        private readonly StatsContext? _statsContext;
        private readonly IGroup<BattlerEntity>? _group;
        private readonly ReactiveProperty<long>? _attackTargetId;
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
            _rangeStat = AttackStats.RangeStatOf(behaviourContext, selfId, Reader);
            _attackTargetId.Value = -1;
        }

        private float AttackRange => _statsContext is null ? 0f : AttackStats.Value(_statsContext, _attackRangeEntityId, _rangeStat);

        public bool ShouldProcessState()
        {
            if (_battlerContext is null || _group is null || _attackTargetId is null) return false;
            // A battler already gone has nothing to fight from.
            if (_battlerContext.GetEntityWithId(_selfId) is not { isAlive: true } self) return false;
            var range = AttackRange;
            if (AttackTargets.Keeps(_battlerContext.GetEntityWithId(_attackTargetId.Value), self, range)) return true;
            if (!AttackTargets.TryChoose(_group, self, self, range, out var targetId)) return false;
            _attackTargetId.Value = targetId;
            return true;
        }

        public void Dispose()
        {
        }
    }
}
