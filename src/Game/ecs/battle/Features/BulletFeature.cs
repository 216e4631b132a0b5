using Engine.Di;
using Game.Ecs.Battle.Systems.Bullet;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>
/// Projectile flight: the views follow first, so they show the end of the last tick; then arrivals, the share flown,
/// the straight flight, the distances and the arc's height.
/// </summary>
public sealed class BulletFeature : DiFeature
{
    public BulletFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new BulletPositionApplySystem(contexts));
        Add(new BulletRotationApplySystem(contexts));
        Add(new BulletWasFlyedSystem(contexts));
        Add(new BulletLerpDistanceCalculationSystem(contexts));
        Add(new BulletPositionCalculationSystem(contexts));
        Add(new BulletTrajectoryDistanceCalculatorSystem(contexts));
        Add(new BulletTrajectoryYCalculationSystem(contexts));
    }
}
