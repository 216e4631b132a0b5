/*
 * Gives an agent its AI state machine, null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace ECS.Components;

[Agent]
public sealed class AiBehaviourComponent : IComponent
{
    public IAiStateMachine Value = null!;
}
