/*
 * Stores a bullet's speed as a bare float, 0 until set.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Bullet]
public sealed class BulletSpeedComponent : IComponent
{
    public float Value;
}
