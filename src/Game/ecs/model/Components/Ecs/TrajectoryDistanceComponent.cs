/*
 * Tracks a bullet's distance to target and distance passed; both start at 0.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Bullet]
public sealed class TrajectoryDistanceComponent : IComponent
{
    public float DistanceToTarget;

    public float DistancePassed;
}
