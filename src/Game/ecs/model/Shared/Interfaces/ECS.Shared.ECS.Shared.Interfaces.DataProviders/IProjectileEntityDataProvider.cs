using System.Numerics;

namespace ECS.Shared.ECS.Shared.Interfaces.DataProviders;

public interface IProjectileEntityDataProvider
{
    float Speed { get; }

    Vector3 SpawnPosition { get; }

    /// <summary>The arc of a curved shot; null for a straight one.</summary>
    CustomTrajectoryParameters? CustomYTrajectory { get; }
}
