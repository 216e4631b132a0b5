/*
 * Names the one stat a recalculation entity concerns; a new instance holds StatType.None.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.Enums;

namespace Korvane.ECS.Components;

[StatsRecalculate]
public sealed class RecalculateStatComponent : IComponent
{
    public StatType Value;
}
