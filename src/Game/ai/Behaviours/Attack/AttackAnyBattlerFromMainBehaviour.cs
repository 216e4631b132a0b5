using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;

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
    public sealed class EnterTrigger : AttackTargetTrigger
    {
        public EnterTrigger(IBehaviourContext behaviourContext, long selfId)
            : base(behaviourContext, selfId, $"{nameof(AttackAnyBattlerFromMainBehaviour)}.{nameof(EnterTrigger)}", StateConstants.TargetBattler)
        {
        }
    }
}
