using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Bullet;

/// <summary>A curved bullet's height over its ground track: its curve at the share flown, times the arc's height.</summary>
public sealed class BulletTrajectoryYCalculationSystem : ReactiveSystem<BulletEntity>
{
    public BulletTrajectoryYCalculationSystem(Contexts contexts)
        : base(contexts.bullet)
    {
    }

    protected override ICollector<BulletEntity> GetTrigger(IContext<BulletEntity> context) => context.CreateCollector(BulletMatcher.DistanceLerp);

    protected override bool Filter(BulletEntity entity) => entity.hasDistanceLerp && entity.hasTrajectoryYData;

    protected override void Execute(List<BulletEntity> entities)
    {
        foreach (var bullet in entities)
        {
            var arc = bullet.trajectoryYData;
            bullet.ReplaceTrajectoryYOffset(arc.TrajectoryCalculator.CalculateTrajectory(bullet.distanceLerp.Value) * arc.MaxValue);
        }
    }
}
