using ECS.Shared.ECS.Shared.Interfaces.DataProviders;

namespace Korvane.ECS.Services.Projectiles;

/// <summary>The asset key of a projectile's view; the default view unless another is named.</summary>
public sealed class ProjectileViewDataProvider(string data) : IProjectileViewDataProvider
{
    public const string DefaultKey = "DefaultProjectile";

    public ProjectileViewDataProvider()
        : this(DefaultKey)
    {
    }

    public string Data { get; set; } = data;
}
