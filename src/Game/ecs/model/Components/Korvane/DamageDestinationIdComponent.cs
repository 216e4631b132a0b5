/*
 * Indexes damage appliers by the entity id their damage is meant for.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[DamageApplier]
public sealed class DamageDestinationIdComponent : IComponent
{
    [EntityIndex]
    public long Value;
}
