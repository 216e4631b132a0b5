/*
 * Chases another battler by giving the own agent a fresh path goal in each tick. The trigger holds
 * while the target is out of reach, Enter switches the agent to following, Process copies the
 * target's agent position into the path, and Exit undoes the path and the avoidance setting. The
 * target id is read from the blackboard in every tick, so a new choice takes effect without
 * entering again.
 */
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.Ai.Behaviours.Movement;

/// <summary>Walks the battler's agent after the battler in "target_battler" without avoiding obstacles on the way.</summary>
public sealed class FollowBattlerBehaviour : IBehaviourState, IEnterState, IExecutableState
{
    private const int MovingState = 3;

    private readonly long _selfId;
    private readonly BattlerContext _battlerContext = null!;
    private readonly ReactiveProperty<long> _targetBattler = null!;
    private readonly bool _hasWorld;
    private BattlerEntity? _selfBattler;

    public FollowBattlerBehaviour(IBehaviourContext behaviourContext, long selfId)
    {
        _selfId = selfId;
        if (behaviourContext.World(nameof(FollowBattlerBehaviour)) is not { } contexts) return;
        _hasWorld = true;
        _battlerContext = contexts.battler;
        _targetBattler = behaviourContext.GetLong(StateConstants.TargetBattler);
    }

    public string Name => nameof(FollowBattlerBehaviour);

    public void Enter()
    {
        if (!_hasWorld) return;
        _selfBattler = _battlerContext.GetEntityWithId(_selfId);
        if (_selfBattler is null) return;
        _selfBattler.battlerStateController.Value.AffectState(MovingState);
        var agent = _selfBattler.linkedAgent.Value;
        agent.agentRef.Value.State = AgentState.Follow;
        agent.isAvoidObstacles = false;
    }

    public bool Process(float deltaTime)
    {
        // Also covers a blackboard without a world, because Enter then leaves this field null and
        // the context below is never used.
        if (_selfBattler is null) return false;
        var target = _battlerContext.GetEntityWithId(_targetBattler.Value);
        // The target may vanish while being chased; false reports that this tick moved nothing.
        if (target is null) return false;
        _selfBattler.linkedAgent.Value.ReplaceFollowNavMeshPath(target.linkedAgent.Value.position.Value);
        return true;
    }

    public void Exit()
    {
        if (_selfBattler is null) return;
        var agent = _selfBattler.linkedAgent.Value;
        // The path is absent if no tick found a target, so it is tested for before removal.
        if (agent.hasFollowNavMeshPath) agent.RemoveFollowNavMeshPath();
        // Pairs with Enter, which turned avoidance off for the chase.
        agent.isAvoidObstacles = true;
    }

    public void Dispose()
    {
    }

    /// <summary>Holds while the battler in "target_battler" is out of reach.</summary>
    public sealed class EnterTrigger(IBehaviourContext behaviourContext, long selfId)
        : TargetOutOfReachTrigger(behaviourContext, selfId, nameof(FollowBattlerBehaviour) + "." + nameof(EnterTrigger));
}
