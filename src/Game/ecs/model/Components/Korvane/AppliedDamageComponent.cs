/*
 * Marks a damage applier as applied; it records no amount.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[DamageApplier]
public sealed class AppliedDamageComponent : IComponent
{
}
