/*
 * Brings a squad member back to the grid point that its agent's grid id and place index select.
 * EnterTrigger checks that agent, grid and slot exist and measures how far off the agent stands.
 * Process then reads the same chain without checking it again, so it relies on the trigger having
 * held in the same tick. Enter sets the moving state and the agent's mode, and Exit turns obstacle
 * avoidance on.
 */
using System.Numerics;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours.Movement;

/// <summary>Walks a squad member back to its slot of the squad grid as a moving obstacle.</summary>
public sealed class FollowBattlePointBehaviour : IBehaviourState, IEnterState, IExecutableState
{
    private const int MovingState = 3;

    private readonly long _selfId;
    private readonly BattlerContext _battlerContext = null!;
    private readonly GridContext _gridContext = null!;
    /// <summary>
    /// Guards the two contexts above, which stay null when the blackboard has no world.
    /// </summary>
    private readonly bool _hasWorld;
    private BattlerEntity? _selfBattler;

    public FollowBattlePointBehaviour(IBehaviourContext behaviourContext, long selfId)
    {
        _selfId = selfId;
        if (behaviourContext.World(nameof(FollowBattlePointBehaviour)) is not { } contexts) return;
        _hasWorld = true;
        _battlerContext = contexts.battler;
        _gridContext = contexts.grid;
    }

    public string Name => nameof(FollowBattlePointBehaviour);

    public void Enter()
    {
        if (!_hasWorld) return;
        _selfBattler = _battlerContext.GetEntityWithId(_selfId);
        // Leaves the field null when the battler is gone, which makes Exit skip its work too.
        if (_selfBattler is null) return;
        _selfBattler.battlerStateController.Value.AffectState(MovingState);
        _selfBattler.linkedAgent.Value.agentRef.Value.State = AgentState.FollowAsObstacle;
    }

    public bool Process(float deltaTime)
    {
        if (!_hasWorld) return false;
        // The trigger has just found the battler, its grid and its slot in this tick.
        var agent = _battlerContext.GetEntityWithId(_selfId)!.linkedAgent.Value;
        var grid = _gridContext.GetEntityWithId(agent.gridPointId.GridId)!;
        // The goal is set again in every tick, so the member heads for where the slot is now if
        // the grid has moved its points.
        agent.ReplaceFollowNavMeshPath(grid.calculatedGridPoints.At(agent.teamPlaceId.Index));
        return true;
    }

    public void Exit()
    {
        if (_selfBattler is not null) _selfBattler.linkedAgent.Value.isAvoidObstacles = true;
    }

    public void Dispose()
    {
    }

    /// <summary>Holds while the squad member stands more than 0.06 units off its slot.</summary>
    public sealed class EnterTrigger : IBehaviourCheckTrigger
    {
        /// <summary>
        /// The square of 0.06, to match a squared distance: 0.05 off the slot gives 0.0025 and does
        /// not trigger, 0.07 gives 0.0049 and does.
        /// </summary>
        private const float OffSlotSquared = 0.0036f;

        private readonly long _selfId;
        private readonly BattlerContext _battlerContext = null!;
        private readonly GridContext _gridContext = null!;
        private readonly bool _hasWorld;

        public EnterTrigger(IBehaviourContext behaviourContext, long selfId)
        {
            _selfId = selfId;
            if (behaviourContext.World(nameof(FollowBattlePointBehaviour) + "." + nameof(EnterTrigger)) is not { } contexts) return;
            _hasWorld = true;
            _battlerContext = contexts.battler;
            _gridContext = contexts.grid;
        }

        public bool ShouldProcessState()
        {
            if (!_hasWorld) return false;
            var self = _battlerContext.GetEntityWithId(_selfId);
            if (self is not { hasLinkedAgent: true }) return false;
            var agent = self.linkedAgent.Value;
            // A member without a slot, or with a negative one, has no point to go back to.
            if (!agent.hasGridPointId || !agent.hasTeamPlaceId) return false;
            var grid = _gridContext.GetEntityWithId(agent.gridPointId.GridId);
            // The grid entity can exist before its points are calculated; until then there is no
            // slot position to compare with.
            if (grid is not { hasCalculatedGridPoints: true }) return false;
            var index = agent.teamPlaceId.Index;
            var points = grid.calculatedGridPoints;
            // With 4 positions, the indices 0 to 3 pass; the test must come before At, both here
            // and for the unchecked call in Process.
            if (index < 0 || index >= points.Positions) return false;
            // Measures from the agent's position, not the battler's, since it is the agent that
            // Process sends along the path.
            return Vector3.DistanceSquared(agent.position.Value, points.At(index)) > OffSlotSquared;
        }

        public void Dispose()
        {
        }
    }
}
