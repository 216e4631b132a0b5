/*
 * Stores a velocity vector; new agents get zero from MainCoreEcsContext.
 */
using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Agent, Grid]
public sealed class VelocityComponent : IComponent
{
    public Vector3 Value;
}
