/*
 * One data-free apply marker shared by affectors, attacks, bullets and damage appliers.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Affector, Attack, Bullet, DamageApplier]
public sealed class ApplyComponent : IComponent
{
}
