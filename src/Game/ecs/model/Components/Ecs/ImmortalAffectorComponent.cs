/*
 * Marks an affector as immortal by presence alone; there is no duration here.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Affector]
public sealed class ImmortalAffectorComponent : IComponent
{
}
