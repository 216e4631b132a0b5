using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Bullet;

/// <summary>Pushes a bullet's rotation into its view (despite the name, the rotation: the position has its own system).</summary>
public sealed class BulletPositionApplySystem : ReactiveSystem<BulletEntity>
{
    public BulletPositionApplySystem(Contexts contexts)
        : base(contexts.bullet)
    {
    }

    protected override ICollector<BulletEntity> GetTrigger(IContext<BulletEntity> context) => context.CreateCollector(BulletMatcher.Rotation);

    protected override bool Filter(BulletEntity entity) => entity.hasRotation && entity.hasPositionProvider;

    protected override void Execute(List<BulletEntity> entities)
    {
        foreach (var bullet in entities) bullet.positionProvider.Value.SetRotation(bullet.rotation.Value);
    }
}
