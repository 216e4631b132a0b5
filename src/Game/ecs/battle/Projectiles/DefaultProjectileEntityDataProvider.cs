using System.Numerics;
using ECS.Shared.ECS.Shared.Interfaces.DataProviders;

namespace Korvane.ECS.Services.Projectiles;

/// <summary>Launch data of a projectile, as a plain record.</summary>
public sealed class DefaultProjectileEntityDataProvider(float speed, Vector3 spawnPosition, CustomTrajectoryParameters? customYTrajectory)
    : IProjectileEntityDataProvider
{
    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = speed;

    public Vector3 SpawnPosition { get; set; } = spawnPosition;

    public CustomTrajectoryParameters? CustomYTrajectory { get; set; } = customYTrajectory;
}
