using Engine.Di;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Projectile flight; its systems arrive with the projectiles.</summary>
public sealed class BulletFeature : DiFeature
{
    public BulletFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
    }
}
