/*
 * Holds a layer in idle for as long as the stun flag is set. The state has no Process, so it ends
 * only when its trigger fails or a stronger entry takes over. Trigger and state each look the
 * battler up once, when built, so it must exist by then.
 */
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Behaviours;

/// <summary>Idles while the battler is stunned, blocking the weaker entries of its layer.</summary>
public sealed class UnderStunBehaviour : IBehaviourState, IEnterState
{
    private readonly BattlerEntity? _battler;

    public UnderStunBehaviour(IBehaviourContext behaviourContext, long selfId) =>
        _battler = behaviourContext.World(nameof(UnderStunBehaviour))?.battler.GetEntityWithId(selfId);

    public string Name => nameof(UnderStunBehaviour);

    public void Enter()
    {
        if (_battler is { IsEnabled: true } battler) battler.battlerStateController.Value.AffectState(0);
    }

    public void Exit()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>Holds while the own battler exists and carries the stun flag.</summary>
    public sealed class EnterTrigger : IBehaviourCheckTrigger
    {
        private readonly BattlerEntity? _battler;

        public EnterTrigger(IBehaviourContext behaviourContext, long selfId) =>
            _battler = behaviourContext.World($"{nameof(UnderStunBehaviour)}.{nameof(EnterTrigger)}")?.battler.GetEntityWithId(selfId);

        /// <summary>
        /// A missing or disabled battler fails the pattern, so the layer is not blocked for it.
        /// </summary>
        public bool ShouldProcessState() => _battler is { IsEnabled: true, isUnderStun: true };

        public void Dispose()
        {
        }
    }
}
