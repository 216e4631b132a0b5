/*
 * Loads an instance by key and returns the view component found on it, so callers receive either a
 * usable view or an exception.
 */
using ECS.Shared.ECS.Shared.Interfaces.DataProviders;
using Engine.Assets;
using Engine.Scenes;

namespace Korvane.ECS.Services.Projectiles;

/// <summary>Instantiates a projectile's view by its asset key, at the top of the scene.</summary>
public sealed class ProjectileViewProvider(AssetCatalog assets) : IProjectileViewProvider
{
    public async Task<IProjectileView> InstantiateView(IProjectileViewDataProvider data)
    {
        var instance = await assets.InstantiateAsync(data.Data)
                       ?? throw new InvalidOperationException($"No projectile view could be made from the asset '{data.Data}'.");
        if (instance.Get<IProjectileView>() is { } view) return view;
        // The instance already exists here and the caller never receives it, so it must be
        // destroyed before throwing.
        SceneObject.Destroy(instance);
        throw new InvalidOperationException($"The asset '{data.Data}' has no projectile view on its root; the instance was destroyed.");
    }
}
