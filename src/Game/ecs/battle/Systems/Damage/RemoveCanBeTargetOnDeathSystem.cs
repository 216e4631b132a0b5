using Engine.Di;
using Engine.Ecs;
using EventBus.Constants;
using Game.App.Buses;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ecs.Battle.Systems.Damage;

/// <summary>
/// The death check: a living battler whose health reached 0 dies, the hit that killed it (if one landed this
/// tick) is reported, and its death goes out on the battler bus at once.
/// </summary>
public sealed class RemoveCanBeTargetOnDeathSystem : ReactiveSystem<BattlerEntity>
{
    private readonly Contexts _contexts;
    private readonly ICollector<BattlerEntity> _trigger;
    private readonly IGroup<DamageApplierEntity> _appliedDamage;
    [Inject] private IDamageApplyListener _damageApplyListener = null!;
    private IBusWritable? _bus;

    public RemoveCanBeTargetOnDeathSystem(Contexts contexts)
        : this(contexts, Trigger(contexts.battler))
    {
    }

    private RemoveCanBeTargetOnDeathSystem(Contexts contexts, ICollector<BattlerEntity> trigger)
        : base(trigger)
    {
        _contexts = contexts;
        _trigger = trigger;
        _appliedDamage = contexts.damageApplier.GetGroup(DamageApplierMatcher.Apply);
    }

    /// <summary>Without buses the death is still detected and reported to the listener; only the record is not sent.</summary>
    [Inject]
    public void Construct([Inject(Optional = true)] IEventBusesProvider? eventBusesProvider) =>
        _bus = eventBusesProvider?.GetWritable(BattlerEventBus.Contexts.BattlerContext);

    protected override ICollector<BattlerEntity> GetTrigger(IContext<BattlerEntity> context) => Trigger(context);

    private static ICollector<BattlerEntity> Trigger(IContext<BattlerEntity> context) =>
        context.CreateCollector(BattlerMatcher.AnyOf(BattlerMatcher.Health, BattlerMatcher.Immortal));

    protected override bool Filter(BattlerEntity entity) => entity.hasHealth && entity.isAlive && !entity.isImmortal;

    /// <summary>
    /// Regeneration hands every living battler over each tick, and mostly none of them dies: then the gathered ones
    /// are let go at once instead of being reserved and walked for nothing. Reading them changes nothing, so
    /// whether one dies is known before anything runs.
    /// </summary>
    public override void Execute()
    {
        var gathered = _trigger.CollectedEntities;
        for (var i = 0; i < gathered.Count; i++)
        {
            var battler = gathered[i];
            // The health first: mostly it does not die, and then the flags need not be read.
            if (battler.hasHealth && Dies(battler.health.Value) && Filter(battler))
            {
                base.Execute();
                return;
            }
        }
        _trigger.ClearCollectedEntities();
    }

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities)
        {
            if (!Dies(battler.health.Value)) continue;
            battler.isAlive = false;
            battler.isDead = true;
            var battlerId = battler.ID();
            var killingHit = FindHit(battlerId);
            if (killingHit is not null) _damageApplyListener.WasKilled(killingHit, battlerId);
            _bus?.Send(BattlerEventBus.Events.BattlerDead, new BattlerDeadBusData
            {
                EntityId = battlerId,
                MobType = battler.hasMobType ? battler.mobType.Value : 0,
            });
        }
    }

    private IDamageBufferModel? FindHit(long battlerId)
    {
        foreach (var applier in _appliedDamage)
        {
            if (applier.hasDamageModel && applier.hasDamageDestinationId && applier.damageDestinationId.Value == battlerId)
                return applier.damageModel.Value;
        }
        return null;
    }

    // Not "below zero": a health that is not a number counts as dead too.
    private static bool Dies(float health) => IsApproximatelyZero(health) || !(health >= 0f);

    // The engine's float comparison: within a millionth of the value or a few smallest floats of zero.
    private static bool IsApproximatelyZero(float value) =>
        MathF.Abs(value) < MathF.Max(0.000001f * MathF.Abs(value), float.Epsilon * 8f);
}
