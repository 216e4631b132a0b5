/*
 * Stores an int per agent; unlike TeamIdComponent's Id it is no lookup key.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Agent]
public sealed class TeamPlaceIdComponent : IComponent
{
    public int Index;
}
