/*
 * Stores a bullet's direction of travel; nothing here normalizes the vector.
 */
using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Bullet]
public sealed class VelocityDirectionComponent : IComponent
{
    public Vector3 Value;
}
