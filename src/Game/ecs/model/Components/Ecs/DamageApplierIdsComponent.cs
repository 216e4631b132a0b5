/*
 * Lists damage applier ids on a bullet: ids, not object references; null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Bullet]
public sealed class DamageApplierIdsComponent : IComponent
{
    public List<long> Value = null!;
}
