/*
 * Stores a bullet's velocity as a scalar; VelocityDirectionComponent holds the direction.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Bullet]
public sealed class Velocity : IComponent
{
    public float Value;
}
