using System.Numerics;

namespace ECS.Shared.ECS.Shared.Interfaces.DataProviders;

public interface IProjectileEntityDataProvider
{
    float Speed { get; }

    Vector3 SpawnPosition { get; }

    CustomTrajectoryParameters CustomYTrajectory { get; }
}
