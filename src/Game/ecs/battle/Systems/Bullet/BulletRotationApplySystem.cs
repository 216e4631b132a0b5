using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Bullet;

/// <summary>
/// Pushes a bullet's position into its view, raised by its arc's height when it has one (despite the name, the
/// position). It runs first in the tick, so the view shows where the bullet was at the end of the last tick.
/// </summary>
public sealed class BulletRotationApplySystem : ReactiveSystem<BulletEntity>
{
    public BulletRotationApplySystem(Contexts contexts)
        : base(contexts.bullet)
    {
    }

    protected override ICollector<BulletEntity> GetTrigger(IContext<BulletEntity> context) => context.CreateCollector(BulletMatcher.Position);

    protected override bool Filter(BulletEntity entity) => entity.hasPosition && entity.hasPositionProvider;

    protected override void Execute(List<BulletEntity> entities)
    {
        foreach (var bullet in entities)
        {
            var height = bullet.hasTrajectoryYOffset ? bullet.trajectoryYOffset.Value : 0f;
            bullet.positionProvider.Value.SetPosition(bullet.position.Value + new Vector3(0f, height, 0f));
        }
    }
}
