/*
 * Pairs a height-curve calculator with an offset, both fixed at construction, for projectiles that
 * fly an arc.
 */
using Korvane.ECS.Services.BulletTrajectory;

namespace ECS.Shared.ECS.Shared.Interfaces.DataProviders;

public class CustomTrajectoryParameters(ITrajectoryCalculator trajCalculator, float offset)
{
    public ITrajectoryCalculator TrajectoryCalculator { get; } = trajCalculator;

    public float MaxTrajectoryOffset { get; } = offset;
}
