/*
 * Runs a battler's death through a trigger that watches the dead flag and a state that acts on it.
 * Enter restarts the timer and triggers the death, Process adds up time and may flag the entity
 * for destruction, and Exit makes the battler alive and targetable as it began. Both parts keep
 * only the id and look the entity up again at each step, so a missing battler or world leads to no
 * action.
 */
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours;

/// <summary>Plays the death while the battler is dead, flags it for destruction after a delay, and revives it when the flag clears.</summary>
public sealed class DeadBehaviour : IBehaviourState, IEnterState, IExecutableState
{
    private readonly BattlerContext? _battleContext;
    private readonly long _selfId;
    private readonly bool _destroyOnDead;
    private readonly float _destroyDelay;
    private BattlerEntity? _battler;
    private float _stateTimer;

    public DeadBehaviour(IBehaviourContext behaviourContext, long selfId, bool destroyOnDead, float destroyDelay)
    {
        _selfId = selfId;
        _destroyOnDead = destroyOnDead;
        _destroyDelay = destroyDelay;
        _battleContext = behaviourContext.World(nameof(DeadBehaviour))?.battler;
    }

    public string Name => nameof(DeadBehaviour);

    public void Enter()
    {
        // The same instance can be entered again after a revival, so the delay must start from
        // zero.
        _stateTimer = 0f;
        _battler = _battleContext?.GetEntityWithId(_selfId);
        _battler?.battlerStateController.Value.TriggerDeath();
    }

    public bool Process(float deltaTime)
    {
        _battler = _battleContext?.GetEntityWithId(_selfId);
        _stateTimer += deltaTime;
        // The delay must be exceeded, not just reached: with a delay of 2 and ticks of 0.5, the
        // fourth tick gives 2.0 and the fifth, at 2.5, sets the flag.
        if (_battler is not null && _destroyOnDead && _stateTimer > _destroyDelay) _battler.isDestroy = true;
        return true;
    }

    public void Exit()
    {
        _battler = _battleContext?.GetEntityWithId(_selfId);
        if (_battler is null) return;
        _battler.battlerStateController.Value.MarkAlive();
        // Copies the initial flag instead of setting true, so a battler that began untargetable
        // stays so.
        _battler.isCanBeTarget = _battler.isCanBeTargetInitial;
    }

    public void Dispose()
    {
    }

    /// <summary>Holds while the own battler carries the dead flag.</summary>
    public sealed class EnterTrigger : IBehaviourCheckTrigger
    {
        private readonly long _selfId;
        private readonly BattlerContext? _battleContext;

        public EnterTrigger(IBehaviourContext behaviourContext, long selfId)
        {
            _selfId = selfId;
            _battleContext = behaviourContext.World($"{nameof(DeadBehaviour)}.{nameof(EnterTrigger)}")?.battler;
        }

        public bool ShouldProcessState() => _battleContext?.GetEntityWithId(_selfId) is { isDead: true };

        public void Dispose()
        {
        }
    }
}
