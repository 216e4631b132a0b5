/*
 * Carries the long id that MainCoreEcsContext writes at creation, except on input entities.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Affector, Agent, Arena, Attack, BaseStats, Battler, Bullet, DamageApplier, Grid, Input, PathChunk, Stats, StatsRecalculate, Team, Timer]
public sealed class IdComponent : IComponent
{
    [PrimaryEntityIndex]
    public long Value;
}
