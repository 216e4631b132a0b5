/*
 * Links an agent entity to its IAgent object; null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Korvane.ECS.Components;

[Agent]
public sealed class AgentRefComponent : IComponent
{
    public IAgent Value = null!;
}
