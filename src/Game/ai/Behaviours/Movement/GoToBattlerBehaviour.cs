/*
 * Drives an agent towards a target battler by rewriting its navigation goal and stop distance on
 * each tick. The inherited trigger starts it while the target is far, and the layer stops it once
 * that no longer holds or Process returns false. Enter caches the own battler and sets the agent
 * to Follow; the target is resolved anew each tick. Exit takes the navigation goal away again.
 */
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.Ai.Behaviours.Movement;

/// <summary>Walks the battler's agent to the battler in "target_battler", stopping short by "closest_move_distance".</summary>
public sealed class GoToBattlerBehaviour : IBehaviourState, IEnterState, IExecutableState
{
    private const int MovingState = 3;
    private const int IdleState = 0;
    private const float StopShare = 0.9f;
    /// <summary>
    /// Compared with a squared length, so it stands for a speed of 0.1 and spares the square root.
    /// </summary>
    private const float MovingSpeedSquared = 0.01f;

    private readonly long _selfId;
    private readonly BattlerContext _battlerContext = null!;
    private readonly ReactiveProperty<float> _closeDistance = null!;
    private readonly ReactiveProperty<long> _targetBattler = null!;
    private readonly bool _hasWorld;
    private BattlerEntity? _selfBattler;

    public GoToBattlerBehaviour(IBehaviourContext behaviourContext, long selfId)
    {
        _selfId = selfId;
        if (behaviourContext.World(nameof(GoToBattlerBehaviour)) is not { } contexts) return;
        _hasWorld = true;
        _battlerContext = contexts.battler;
        _closeDistance = behaviourContext.GetFloat(StateConstants.ClosestDistance);
        _targetBattler = behaviourContext.GetLong(StateConstants.TargetBattler);
    }

    public string Name => nameof(GoToBattlerBehaviour);

    public void Enter()
    {
        if (!_hasWorld) return;
        _selfBattler = _battlerContext.GetEntityWithId(_selfId);
        if (_selfBattler is null) return;
        _selfBattler.battlerStateController.Value.AffectState(MovingState);
        _selfBattler.linkedAgent.Value.agentRef.Value.State = AgentState.Follow;
    }

    public bool Process(float deltaTime)
    {
        if (_selfBattler is null) return false;
        // The id is read from the blackboard on each tick, so a changed target redirects the walk
        // without a new Enter.
        var target = _battlerContext.GetEntityWithId(_targetBattler.Value);
        if (target is null) return false;
        var agent = _selfBattler.linkedAgent.Value;
        var targetAgent = target.linkedAgent.Value;
        // With a target radius of 0.5 and a closest distance of 2, the agent stops at 0.5 + 0.9 *
        // 2 = 2.3.
        agent.ReplaceStopDistanceAgent(targetAgent.radius.Value + StopShare * _closeDistance.Value);
        var moving = agent.velocity.Value.LengthSquared() > MovingSpeedSquared;
        // An agent that has come to rest shows idle although this behaviour is still active.
        _selfBattler.battlerStateController.Value.AffectState(moving ? MovingState : IdleState);
        agent.ReplaceFollowNavMeshPath(targetAgent.position.Value);
        return true;
    }

    public void Exit()
    {
        var agent = _selfBattler?.linkedAgent.Value;
        // The goal may not be there: Process adds it only after finding a target, so a first tick
        // without one exits with nothing to remove.
        if (agent is { hasFollowNavMeshPath: true }) agent.RemoveFollowNavMeshPath();
    }

    public void Dispose()
    {
    }

    /// <summary>Holds while the battler in "target_battler" is out of reach.</summary>
    public sealed class EnterTrigger(IBehaviourContext behaviourContext, long selfId)
        : TargetOutOfReachTrigger(behaviourContext, selfId, nameof(GoToBattlerBehaviour) + "." + nameof(EnterTrigger));
}
