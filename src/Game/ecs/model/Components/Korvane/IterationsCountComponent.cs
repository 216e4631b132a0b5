/*
 * Holds a count per recalculation entity; MainCoreEcsContext starts it at 0.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[StatsRecalculate]
public sealed class IterationsCountComponent : IComponent
{
    public int Value;
}
