using Game.Ecs.Model;
using Korvane.ECS.FeatureInstaller;

namespace Korvane.ECS.Services.Projectiles;

/// <summary>Aims a projectile at a battler: the bullet flight takes it from there.</summary>
public sealed class ProjectileShootSystem : IProjectileShootService
{
    /// <exception cref="InvalidOperationException">No bullet has the id.</exception>
    public void Shoot(IECSContext context, long projectileEntityId, long battlerEntityId)
    {
        var bullet = context.Context.bullet.GetEntityWithId(projectileEntityId)
                     ?? throw new InvalidOperationException($"No projectile {projectileEntityId} to shoot.");
        bullet.AddTrajectorySetup(battlerEntityId, bullet.position.Value);
    }
}
