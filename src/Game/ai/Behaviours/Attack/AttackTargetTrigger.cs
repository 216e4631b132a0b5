using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.Enums;
using R3;

namespace Game.Ai.Behaviours.Attack;

/// <summary>
/// The attack triggers' choice: keeps the current target while it is in range of the origin, else chooses the hostile
/// battler nearest to the origin that is in range. The origin is the battler itself, or one named on the blackboard.
/// </summary>
public abstract class AttackTargetTrigger : IBehaviourCheckTrigger
{
    private readonly long _selfId;
    private readonly BattlerContext? _battlerContext;
    private readonly StatsContext? _statsContext;
    private readonly IGroup<BattlerEntity>? _group;
    private readonly ReactiveProperty<long>? _attackTargetId;
    private readonly ReactiveProperty<long>? _originId;
    private readonly StatType _rangeStat;
    private readonly long _attackRangeEntityId;

    /// <param name="originKey">The blackboard key of the battler distances are measured from; none, the battler itself.</param>
    protected AttackTargetTrigger(IBehaviourContext behaviourContext, long selfId, string reader, string? originKey = null)
    {
        _selfId = selfId;
        if (behaviourContext.World(reader) is not { } world) return;
        _battlerContext = world.battler;
        _statsContext = world.stats;
        _attackRangeEntityId = AttackStats.StatsEntityIdOf(world, selfId, reader);
        _group = AttackTargets.Candidates(_battlerContext);
        _attackTargetId = behaviourContext.GetLong(StateConstants.AttackTarget);
        if (originKey is not null) _originId = behaviourContext.GetLong(originKey);
        _rangeStat = AttackStats.RangeStatOf(behaviourContext, selfId, reader);
        _attackTargetId.Value = -1;
    }

    private float AttackRange => _statsContext is null ? 0f : AttackStats.Value(_statsContext, _attackRangeEntityId, _rangeStat);

    public bool ShouldProcessState()
    {
        if (_battlerContext is null || _group is null || _attackTargetId is null) return false;
        // A battler already gone has nothing to fight from, nor one whose origin is gone.
        if (_battlerContext.GetEntityWithId(_selfId) is not { isAlive: true } self) return false;
        var origin = _originId is null ? self : _battlerContext.GetEntityWithId(_originId.Value);
        if (origin is not { isAlive: true }) return false;
        var range = AttackRange;
        if (AttackTargets.Keeps(_battlerContext.GetEntityWithId(_attackTargetId.Value), origin, range)) return true;
        if (!AttackTargets.TryChoose(_group, self, origin, range, out var targetId)) return false;
        _attackTargetId.Value = targetId;
        return true;
    }

    public void Dispose()
    {
    }
}
