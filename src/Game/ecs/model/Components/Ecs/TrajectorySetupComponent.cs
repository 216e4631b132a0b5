/*
 * Keeps a bullet's target entity id and start point together for trajectory setup.
 */
using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Bullet]
public sealed class TrajectorySetupComponent : IComponent
{
    public long TargetEntityId;

    public Vector3 StartPoint;
}
