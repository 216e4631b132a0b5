/*
 * Stores a bullet's destination as a plain vector, which follows nothing by itself.
 */
using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Bullet]
public sealed class DestinationPositionComponent : IComponent
{
    public Vector3 Value;
}
