/*
 * Marks a battler as targetable; it has no data, so presence is the signal.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Battler]
public sealed class CanBeTargetComponent : IComponent
{
}
