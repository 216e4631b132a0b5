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
    private readonly IGroup<DamageApplierEntity> _appliedDamage;
    [Inject] private IDamageApplyListener _damageApplyListener = null!;
    private IBusWritable? _bus;

    public RemoveCanBeTargetOnDeathSystem(Contexts contexts)
        : base(contexts.battler)
    {
        _contexts = contexts;
        _appliedDamage = contexts.damageApplier.GetGroup(DamageApplierMatcher.Apply);
    }

    /// <summary>Without buses the death is still detected and reported to the listener; only the record is not sent.</summary>
    [Inject]
    public void Construct([Inject(Optional = true)] IEventBusesProvider? eventBusesProvider) =>
        _bus = eventBusesProvider?.GetWritable(BattlerEventBus.Contexts.BattlerContext);

    protected override ICollector<BattlerEntity> GetTrigger(IContext<BattlerEntity> context) =>
        context.CreateCollector(BattlerMatcher.AnyOf(BattlerMatcher.Health, BattlerMatcher.Immortal));

    protected override bool Filter(BattlerEntity entity) => entity.hasHealth && entity.isAlive && !entity.isImmortal;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities)
        {
            var health = battler.health.Value;
            if (!IsApproximatelyZero(health) && health >= 0f) continue;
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

    // The engine's float comparison: within a millionth of the value or a few smallest floats of zero.
    private static bool IsApproximatelyZero(float value) =>
        MathF.Abs(value) < MathF.Max(0.000001f * MathF.Abs(value), float.Epsilon * 8f);
}
