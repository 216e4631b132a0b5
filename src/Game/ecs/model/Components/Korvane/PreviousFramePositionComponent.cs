/*
 * Stores one position vector per agent; a new instance holds zero.
 */
using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Agent]
public sealed class PreviousFramePositionComponent : IComponent
{
    public Vector3 Value;
}
