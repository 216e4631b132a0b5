using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Bullet;

/// <summary>A bullet flagged as arrived applies the damage appliers it carries (ids without an entity are skipped) and goes.</summary>
public sealed class BulletWasFlyedSystem : ReactiveSystem<BulletEntity>
{
    private readonly Contexts _contexts;

    public BulletWasFlyedSystem(Contexts contexts)
        : base(contexts.bullet)
    {
        _contexts = contexts;
    }

    protected override ICollector<BulletEntity> GetTrigger(IContext<BulletEntity> context) => context.CreateCollector(BulletMatcher.Apply);

    protected override bool Filter(BulletEntity entity) => entity.isApply;

    protected override void Execute(List<BulletEntity> entities)
    {
        foreach (var bullet in entities)
        {
            if (bullet.hasDamageApplierIds)
            {
                foreach (var id in bullet.damageApplierIds.Value)
                {
                    if (_contexts.damageApplier.GetEntityWithId(id) is { } applier) applier.isApply = true;
                }
            }
            bullet.isDestroy = true;
        }
    }
}
