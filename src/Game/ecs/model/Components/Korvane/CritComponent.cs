/*
 * Marks an attack or damage applier as critical; it carries no multiplier.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Attack, DamageApplier]
public sealed class CritComponent : IComponent
{
}
