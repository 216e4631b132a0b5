/*
 * Gives a layer something to do when no stronger entry holds: the agent is parked and the battler
 * turns gradually towards the blackboard's facing vector. The battler is looked up once, in the
 * constructor, so it must exist when the machine is filled. Enter sets the battler and agent
 * states; Process then only turns.
 */
using System.Numerics;
using Engine.Space;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.Ai.Behaviours;

/// <summary>The fallback: stands still, as an obstacle or waiting, and turns towards the last facing direction.</summary>
public sealed class StandBehaviour : IBehaviourState, IEnterState, IExecutableState
{
    private const float TurnDegreesPerSecond = 180f;

    private readonly bool _standAsObstacle;
    private readonly BattlerEntity? _selfBattler;
    private readonly ReactiveProperty<Vector3>? _targetRotationDirection;

    public StandBehaviour(IBehaviourContext behaviourContext, long selfId, bool standAsObstacle)
    {
        _standAsObstacle = standAsObstacle;
        if (behaviourContext.World(nameof(StandBehaviour)) is not { } contexts) return;
        _selfBattler = contexts.battler.GetEntityWithId(selfId);
        _targetRotationDirection = behaviourContext.GetVector(StateConstants.TargetRotationDirection);
    }

    public string Name => nameof(StandBehaviour);

    public void Enter()
    {
        // The entity was cached at construction and may be gone by now, so it is checked before
        // its components are read.
        if (_selfBattler is not { IsEnabled: true } battler) return;
        battler.battlerStateController.Value.AffectState(0);
        battler.linkedAgent.Value.agentRef.Value.State = _standAsObstacle ? AgentState.Obstacle : AgentState.Wait;
    }

    public bool Process(float deltaTime)
    {
        // True even with nothing to turn: false would stop the fallback, and its trigger would
        // enter it again on the next tick.
        if (_selfBattler is not { IsEnabled: true } battler || _targetRotationDirection is null) return true;
        var look = SpaceMath.LookRotation(_targetRotationDirection.Value, Vector3.UnitY);
        // A tick of 0.05 allows a turn of 180 * 0.05 = 9 degrees; a battler without a rotation
        // takes the target facing at once.
        var rotation = battler.hasRotation
            ? SpaceMath.RotateTowards(battler.rotation.Value, look, TurnDegreesPerSecond * deltaTime)
            : look;
        battler.ReplaceRotation(rotation);
        return true;
    }

    public void Exit()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>Always holds.</summary>
    public sealed class EnterTrigger : IBehaviourCheckTrigger
    {
        /// <summary>
        /// Weaker entries never get a turn, so this belongs first in its layer's list.
        /// </summary>
        public bool ShouldProcessState() => true;

        public void Dispose()
        {
        }
    }
}
