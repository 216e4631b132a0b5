/*
 * Stores a bullet's destination as a transform provider rather than a fixed point.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.Interfaces;

namespace ECS.Components;

[Bullet]
public sealed class DestinationTransformComponent : IComponent
{
    public ITransformProvider Value = null!;
}
