/*
 * Holds the stuns an affector carries; the list is null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Affector]
public sealed class StunsComponent : IComponent
{
    public List<StunInfo> Value = null!;
}
