using Korvane.ECS.FeatureInstaller;

namespace Korvane.ECS.Services.Projectiles;

public interface IProjectileShootService
{
    /// <summary>Aims a created projectile at a battler, from where it stands now; a projectile is shot once.</summary>
    void Shoot(IECSContext context, long projectileEntityId, long battlerEntityId);
}
