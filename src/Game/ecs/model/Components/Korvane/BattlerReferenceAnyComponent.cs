/*
 * Refers to a battler by id through a non-primary index, unlike BattlerReferenceComponent.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Affector, StatsRecalculate, StunHandler]
public sealed class BattlerReferenceAnyComponent : IComponent
{
    [EntityIndex]
    public long Value;
}
