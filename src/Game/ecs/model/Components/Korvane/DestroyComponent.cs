/*
 * A data-free destroy marker shared by many contexts; input entities, tagged [Input], are not
 * among them.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Affector, Agent, Arena, Attack, BaseStats, Battler, Bullet, DamageApplier, Grid, PathChunk, Stats, StatsRecalculate, StunHandler, Team, Timer]
public sealed class DestroyComponent : IComponent
{
}
