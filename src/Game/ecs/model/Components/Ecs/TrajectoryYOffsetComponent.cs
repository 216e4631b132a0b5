/*
 * Stores a bullet's vertical trajectory offset, apart from the data in TrajectoryYDataComponent.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Bullet]
public sealed class TrajectoryYOffsetComponent : IComponent
{
    public float Value;
}
