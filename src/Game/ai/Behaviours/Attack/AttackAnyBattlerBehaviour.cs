using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces;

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
    public sealed class EnterTrigger : AttackTargetTrigger
    {
        public EnterTrigger(IBehaviourContext behaviourContext, long selfId)
            : base(behaviourContext, selfId, $"{nameof(AttackAnyBattlerBehaviour)}.{nameof(EnterTrigger)}")
        {
        }
    }
}
