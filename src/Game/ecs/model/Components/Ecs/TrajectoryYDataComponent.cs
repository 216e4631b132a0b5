/*
 * Pairs a bullet's maximum height value with the calculator for its trajectory; the calculator is
 * null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.ECS.Services.BulletTrajectory;

namespace ECS.Components;

[Bullet]
public sealed class TrajectoryYDataComponent : IComponent
{
    public float MaxValue;

    public ITrajectoryCalculator TrajectoryCalculator = null!;
}
