using ECS.Shared.ECS.Shared.Interfaces.DataProviders;

namespace Korvane.ECS.Services.Projectiles;

public interface IProjectileCreateService
{
    /// <summary>The id of the new bullet entity, which exists from the call on, its view linked once loaded.</summary>
    Task<long> CreateProjectile(IProjectileEntityDataProvider entityDataProvider, IProjectileViewDataProvider viewDataProvider);
}
