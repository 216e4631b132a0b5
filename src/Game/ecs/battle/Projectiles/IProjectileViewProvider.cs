using ECS.Shared.ECS.Shared.Interfaces.DataProviders;

namespace Korvane.ECS.Services.Projectiles;

public interface IProjectileViewProvider
{
    /// <exception cref="InvalidOperationException">The key names no view, or an object that is not a projectile view.</exception>
    Task<IProjectileView> InstantiateView(IProjectileViewDataProvider data);
}
