/*
 * Gives an agent its state controller, the counterpart of BattlerStateControllerComponent; null
 * until assigned.
 */
using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Agent]
public sealed class AgentStateControllerComponent : IComponent
{
    public IAgentStateController Value = null!;
}
