/*
 * Holds an affector's stat modifiers; the list is null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Affector]
public sealed class AffectedStatsComponent : IComponent
{
    public List<AffectInfo> Value = null!;
}
