/*
 * Stores a float speed limit; new agents get 1.0 from MainCoreEcsContext.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Agent, Grid]
public sealed class MaxSpeedComponent : IComponent
{
    public float Value;
}
