/*
 * Bridges a bullet entity and its scene object through one TransformProvider, which backs both the
 * readable properties and the setters. ProjectileCreateService places the view and registers it as
 * a disposable handler of the bullet.
 */
using System.Numerics;
using Engine.Scenes;
using Korvane.DataProviders;
using R3;

namespace Korvane.ECS.Services.Projectiles;

/// <summary>On a projectile view's root: its transform follows what the bullet pushes into the provider.</summary>
public sealed class ProjectileView : Component, IProjectileView
{
    private readonly TransformProvider _transformProvider = new();

    public TransformProvider TransformProvider => _transformProvider;

    public ReadOnlyReactiveProperty<Vector3> Position => _transformProvider.Position;

    public ReadOnlyReactiveProperty<Quaternion> Rotation => _transformProvider.Rotation;

    protected override void Awake() => _transformProvider.LinkTransform(Transform);

    public void SetPosition(Vector3 position) => _transformProvider.SetPosition(position);

    public void SetRotation(Quaternion rotation) => _transformProvider.SetRotation(rotation);

    public void Dispose()
    {
        // The scene object may already be gone when the bullet is disposed, so it is checked
        // first.
        if (SceneObject.IsAlive()) SceneObject.Destroy(SceneObject);
    }
}
