using Korvane.DataProviders;
using Korvane.Shared.Interfaces;

namespace Korvane.ECS.Services.Projectiles;

/// <summary>A projectile's view: it follows the position and rotation the bullet pushes, and disposing it destroys it.</summary>
public interface IProjectileView : ITransformProviderWritable
{
    TransformProvider TransformProvider { get; }
}
