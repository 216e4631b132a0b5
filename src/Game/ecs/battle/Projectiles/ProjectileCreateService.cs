using System.Numerics;
using ECS.Shared.ECS.Shared.Interfaces.DataProviders;
using Korvane.ECS.Extensions;
using Game.Ecs.Model;
using Korvane.ECS.FeatureInstaller;

namespace Korvane.ECS.Services.Projectiles;

/// <summary>
/// Creates a bullet entity from its launch data and links it to its view, which disposing the entity destroys. A
/// projectile without launch data cannot be linked: its view is destroyed and the bullet flagged for disposal.
/// </summary>
public sealed class ProjectileCreateService(IProjectileViewProvider projectileViewProvider, IECSContext ecsContext) : IProjectileCreateService
{
    private readonly IProjectileViewProvider _projectileViewProvider = projectileViewProvider;
    private readonly IECSContext _ecsContext = ecsContext;

    public async Task<long> CreateProjectile(IProjectileEntityDataProvider entityDataProvider, IProjectileViewDataProvider viewDataProvider)
    {
        var bullet = _ecsContext.Context.bullet.CreateEntity();
        if (entityDataProvider is not null)
        {
            bullet.AddBulletSpeed(entityDataProvider.Speed);
            bullet.AddPosition(entityDataProvider.SpawnPosition);
            bullet.AddRotation(Quaternion.Identity);
            if (entityDataProvider.CustomYTrajectory is { } arc)
            {
                bullet.isCustomTrajectoryY = true;
                bullet.AddTrajectoryYData(arc.MaxTrajectoryOffset, arc.TrajectoryCalculator);
            }
        }
        var view = await _projectileViewProvider.InstantiateView(viewDataProvider);
        if (!bullet.hasPosition || !bullet.hasRotation)
        {
            // Nothing would ever dispose a view left with a bullet that cannot carry it.
            view.Dispose();
            bullet.isDestroy = true;
            throw new InvalidOperationException($"The projectile {bullet.ID()} has no launch data, so its view cannot be placed; both were removed.");
        }
        bullet.AddPositionProvider(view);
        view.SetPosition(bullet.position.Value);
        view.SetRotation(bullet.rotation.Value);
        bullet.AddDisposableHandlers([view]);
        return bullet.ID();
    }
}
