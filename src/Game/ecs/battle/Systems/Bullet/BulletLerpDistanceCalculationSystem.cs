using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Bullet;

/// <summary>The share of its way a curved bullet has flown: passed over passed plus remaining.</summary>
public sealed class BulletLerpDistanceCalculationSystem : ReactiveSystem<BulletEntity>
{
    public BulletLerpDistanceCalculationSystem(Contexts contexts)
        : base(contexts.bullet)
    {
    }

    protected override ICollector<BulletEntity> GetTrigger(IContext<BulletEntity> context) => context.CreateCollector(BulletMatcher.TrajectoryDistance);

    protected override bool Filter(BulletEntity entity) => entity.isCustomTrajectoryY && entity.hasTrajectoryDistance;

    protected override void Execute(List<BulletEntity> entities)
    {
        foreach (var bullet in entities)
        {
            var distance = bullet.trajectoryDistance;
            bullet.ReplaceDistanceLerp(distance.DistancePassed / (distance.DistancePassed + distance.DistanceToTarget));
        }
    }
}
