/*
 * Refers to a battler by id as primary key, separately for BaseStats and Stats.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[BaseStats, Stats]
public sealed class BattlerReferenceComponent : IComponent
{
    [PrimaryEntityIndex]
    public long Value;
}
