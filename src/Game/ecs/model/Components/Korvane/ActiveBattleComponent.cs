/*
 * Marks an arena whose battle is active; removing the component clears the state.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Arena]
public sealed class ActiveBattleComponent : IComponent
{
}
