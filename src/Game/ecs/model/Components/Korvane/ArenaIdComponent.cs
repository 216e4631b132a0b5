/*
 * Identifies an arena by an int that is its primary index key.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Arena]
public sealed class ArenaIdComponent : IComponent
{
    [PrimaryEntityIndex]
    public int Value;
}
