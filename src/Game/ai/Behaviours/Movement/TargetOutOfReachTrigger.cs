using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.Ai.Behaviours.Movement;

/// <summary>Holds while the battler in "target_battler" is out of reach; the walk-to and follow triggers are this one.</summary>
public abstract class TargetOutOfReachTrigger : IBehaviourCheckTrigger
{
    private readonly long _selfId;
    private readonly BattlerContext _battlerContext = null!;
    private readonly ReactiveProperty<long> _targetBattler = null!;
    private readonly bool _hasWorld;

    /// <param name="reader">Named in the one warning when the blackboard holds no world.</param>
    protected TargetOutOfReachTrigger(IBehaviourContext behaviourContext, long selfId, string reader)
    {
        _selfId = selfId;
        if (behaviourContext.World(reader) is not { } contexts) return;
        _hasWorld = true;
        _battlerContext = contexts.battler;
        _targetBattler = behaviourContext.GetLong(StateConstants.TargetBattler);
    }

    public bool ShouldProcessState()
    {
        if (!_hasWorld) return false;
        var self = _battlerContext.GetEntityWithId(_selfId);
        var target = _battlerContext.GetEntityWithId(_targetBattler.Value);
        return self is not null && target is not null && BattlerContact.IsFar(self, target);
    }

    public void Dispose()
    {
    }
}
