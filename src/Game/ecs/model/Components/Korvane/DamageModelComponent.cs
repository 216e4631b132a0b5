/*
 * Holds the damage buffer model for an attack or damage applier; null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Korvane.ECS.Components;

[Attack, DamageApplier]
public sealed class DamageModelComponent : IComponent
{
    public IDamageBufferModel Value = null!;
}
