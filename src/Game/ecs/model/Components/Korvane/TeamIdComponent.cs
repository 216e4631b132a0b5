/*
 * Keys team entities by an int, apart from their long IdComponent.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Team]
public sealed class TeamIdComponent : IComponent
{
    [PrimaryEntityIndex]
    public int Id;
}
