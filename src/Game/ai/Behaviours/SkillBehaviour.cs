/*
 * Links ability casts to a timed attack through one boolean on the blackboard. The trigger
 * subscribes to the cast bus when it is built and raises the flag on a matching cast; the layer
 * then sees the trigger hold and enters the state. Process counts the time and lowers the flag,
 * which makes the trigger fail on the next tick and so ends the state. Disposing the trigger ends
 * the subscription.
 */
using Engine.Diagnostics;
using EventBus.Constants;
using Game.App.Buses;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.Ai.Behaviours;

/// <summary>Plays the skill attack for a set time once the player has cast the ability its trigger listens for.</summary>
public sealed class SkillBehaviour : IBehaviourState, IEnterState, IExecutableState
{
    /// <summary>One flag for every skill of a battler, whatever ability starts it.</summary>
    public static readonly string SkillUsageKey = "IS_SKILL_1_USAGE";

    private readonly long _selfId;
    private readonly float _duration;
    private readonly BattlerContext? _battlerContext;
    private readonly AttackId _attackId;
    private readonly ReactiveProperty<bool>? _skillUsage;
    private BattlerEntity? _selfBattler;
    private float _timer;

    public SkillBehaviour(IBehaviourContext behaviourContext, long selfId, float duration, AttackId attackId)
    {
        _selfId = selfId;
        _duration = duration;
        _attackId = attackId;
        _battlerContext = behaviourContext.World(nameof(SkillBehaviour))?.battler;
        // Without a world the flag stays null here and in the trigger, so the trigger never holds.
        if (_battlerContext is null) return;
        _skillUsage = behaviourContext.GetBool(SkillUsageKey);
    }

    public string Name => nameof(SkillBehaviour);

    public void Enter()
    {
        // The same instance serves each cast, so the time of the last one must be cleared.
        _timer = 0f;
        _selfBattler = _battlerContext?.GetEntityWithId(_selfId);
        // A missing battler only skips the attack; the timer still runs and lowers the flag.
        _selfBattler?.battlerStateController.Value.Attack(_attackId);
    }

    public bool Process(float deltaTime)
    {
        _timer += deltaTime;
        // With a duration of 1 and ticks of 0.4, the timer passes it on the third tick at 1.2, and
        // the layer exits the state on the fourth. Returning true leaves the stop to the trigger.
        if (_timer > _duration && _skillUsage is not null) _skillUsage.Value = false;
        return true;
    }

    public void Exit()
    {
    }

    public void Dispose()
    {
    }

    /// <summary>Raises the skill flag on every cast of its ability and holds while the flag is up.</summary>
    public sealed class EnterTrigger : IBehaviourCheckTrigger
    {
        private readonly string _controllerActivateKey;
        private readonly ReactiveProperty<bool>? _skillUsage;
        /// <summary>
        /// Null when the world or the buses were missing, in which case there is nothing to
        /// dispose.
        /// </summary>
        private readonly IDisposable? _subscription;

        public EnterTrigger(IBehaviourContext behaviourContext, long selfId, string controllerActivateKey)
        {
            _controllerActivateKey = controllerActivateKey;
            var reader = $"{nameof(SkillBehaviour)}.{nameof(EnterTrigger)}";
            if (behaviourContext.World(reader) is null) return;
            if (behaviourContext.Get<IEventBusesProvider>(StateConstants.EventBusProvider) is not { } buses)
            {
                Log.Warning($"{reader} was built on a blackboard without the buses under \"{StateConstants.EventBusProvider}\"; it will hear no cast.");
                return;
            }
            var skillUsage = behaviourContext.GetBool(SkillUsageKey);
            _skillUsage = skillUsage;
            // Listening starts here, not on Enter, so a cast heard while a stronger behaviour is
            // active stays in the flag until this trigger is asked.
            _subscription = buses.Get(AbilityEventsBus.Contexts.AbilityContext)
                .OnTriggeredKey<AbilityCastBusData>(AbilityEventsBus.Events.AbilityCast)
                .Subscribe(cast =>
                {
                    // The match is ordinal and so case-sensitive. A cast during a running skill
                    // finds the flag already up and does not restart the timer.
                    if (string.Equals(cast.Ability, _controllerActivateKey, StringComparison.Ordinal)) skillUsage.Value = true;
                });
        }

        public bool ShouldProcessState() => _skillUsage?.Value ?? false;

        /// <summary>Ends the subscription, so a destroyed battler's machine no longer hears casts.</summary>
        public void Dispose() => _subscription?.Dispose();
    }
}
