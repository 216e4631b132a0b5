using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.ECS.Systems.StartAttackSystem;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ecs.Battle.Systems.Damage;

/// <summary>
/// Lands each hit on its target (positive damage capped at the current health, negative damage heals) and
/// bounces a ricochet on to the nearest other living enemy as a new attack, which lands next tick.
/// </summary>
public sealed class DamageApplySystem : ReactiveSystem<DamageApplierEntity>
{
    private readonly Contexts _contexts;
    private readonly EnemyGrid _enemies;
    [Inject] private IDamageApplyListener _damageApplyListener = null!;

    public DamageApplySystem(Contexts contexts)
        : base(contexts.damageApplier)
    {
        _contexts = contexts;
        _enemies = new EnemyGrid(contexts.battler);
    }

    protected override ICollector<DamageApplierEntity> GetTrigger(IContext<DamageApplierEntity> context) =>
        context.CreateCollector(DamageApplierMatcher.Apply);

    protected override bool Filter(DamageApplierEntity entity) => entity.isApply && !entity.isAppliedDamage;

    protected override void Execute(List<DamageApplierEntity> entities)
    {
        foreach (var applier in entities)
        {
            if (applier.hasDamageModel)
            {
                var model = applier.damageModel.Value;
                var target = _contexts.battler.GetEntityWithId(applier.damageDestinationId.Value);
                if (target is not null) Apply(model, target);
                if (model.Bounces > 0) Bounce(applier, model);
            }
            applier.isAppliedDamage = true;
            applier.isDestroy = true;
        }
    }

    private void Apply(IDamageBufferModel model, BattlerEntity battler)
    {
        if (!battler.hasHealth || !battler.isAlive || battler.isImmortal) return;
        var damage = model.Damage;
        var health = battler.health.Value;
        var newHealth = damage > 0f ? health - MathF.Min(damage, health) : health - damage;
        battler.ReplaceHealth(newHealth);
        _damageApplyListener.ApplyDamage(model, battler.ID());
        if (newHealth > 0f && battler.hasBattlerController) battler.battlerStateController.Value.TriggerDamage();
    }

    /// <summary>
    /// Measured from the battler just hit, which must still exist with a position; the bounce's damage is the
    /// attacker's computed damage, so without the attacker's stats there is none.
    /// </summary>
    private void Bounce(DamageApplierEntity applier, IDamageBufferModel model)
    {
        var attackerStats = _contexts.stats.GetEntityWithBattlerReference(model.AttackSourceBattlerId);
        var origin = _contexts.battler.GetEntityWithId(model.AttackDestinationBattlerId);
        if (attackerStats is null || !attackerStats.hasAttackDamage || origin is null || !origin.hasPosition) return;

        var nearest = _enemies.Nearest(origin, origin.position.Value);
        if (nearest is null) return;

        var attack = _contexts.attack.CreateEntity();
        attack.AddTimer(0f);
        attack.AddDamageModel(new DamageBufferModel
        {
            Damage = attackerStats.attackDamage.Value,
            AttackSourceBattlerId = applier.damageSourceId.Value,
            AttackDestinationBattlerId = nearest.ID(),
            Bounces = model.Bounces - 1,
        });
    }
}
