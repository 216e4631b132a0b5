/*
 * Keeps a battler in its moving state while its agent has a path, and publishes its forward
 * direction to the blackboard. The nested trigger looks the battler up afresh on each check, while
 * the state caches it in Enter for Process to read, so Enter has to run first, as the layer does.
 * StandBehaviour reads the same blackboard vector and goes on turning towards it once this walk
 * has ended.
 */
using System.Numerics;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.Ai.Behaviours.Movement;

/// <summary>Runs while the agent systems walk the battler's agent along its path, recording the battler's facing.</summary>
public sealed class FollowByPathBehaviour : IBehaviourState, IEnterState, IExecutableState
{
    private const int MovingState = 3;

    private readonly long _selfId;
    private readonly BattlerContext _battlerContext = null!;
    private readonly ReactiveProperty<Vector3> _targetRotationDirection = null!;
    private readonly bool _hasWorld;
    /// <summary>
    /// Null until Enter finds the battler; each Enter with a world looks it up again, so a missing
    /// battler clears an old one.
    /// </summary>
    private BattlerEntity? _selfBattler;

    public FollowByPathBehaviour(IBehaviourContext behaviourContext, long selfId)
    {
        _selfId = selfId;
        // Without a world the readonly fields below stay null, and _hasWorld is what keeps Enter
        // from touching them.
        if (behaviourContext.World(nameof(FollowByPathBehaviour)) is not { } contexts) return;
        _hasWorld = true;
        _battlerContext = contexts.battler;
        _targetRotationDirection = behaviourContext.GetVector(StateConstants.TargetRotationDirection);
    }

    public string Name => nameof(FollowByPathBehaviour);

    public void Enter()
    {
        if (!_hasWorld) return;
        _selfBattler = _battlerContext.GetEntityWithId(_selfId);
        if (_selfBattler is null) return;
        _selfBattler.battlerStateController.Value.AffectState(MovingState);
        // The path, not a destination, leads the agent now.
        _selfBattler.linkedAgent.Value.agentRef.Value.SetDestination(null);
    }

    public bool Process(float deltaTime)
    {
        // False makes the layer stop this behaviour; it comes when Enter had no world or found no
        // battler.
        if (_selfBattler is null) return false;
        // Forward is +Z turned by the rotation: a quarter turn about Y, for example, gives (1, 0,
        // 0).
        _targetRotationDirection.Value = Vector3.Transform(Vector3.UnitZ, _selfBattler.rotation.Value);
        return true;
    }

    public void Exit()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>Holds while the battler's agent has a path.</summary>
    public sealed class EnterTrigger : IBehaviourCheckTrigger
    {
        private readonly long _selfId;
        private readonly BattlerContext _battlerContext = null!;
        private readonly bool _hasWorld;

        public EnterTrigger(IBehaviourContext behaviourContext, long selfId)
        {
            _selfId = selfId;
            if (behaviourContext.World(nameof(FollowByPathBehaviour) + "." + nameof(EnterTrigger)) is not { } contexts) return;
            _hasWorld = true;
            _battlerContext = contexts.battler;
        }

        public bool ShouldProcessState() =>
            _hasWorld && _battlerContext.GetEntityWithId(_selfId) is { } self && self.linkedAgent.Value.hasPath;

        public void Dispose()
        {
        }
    }
}
