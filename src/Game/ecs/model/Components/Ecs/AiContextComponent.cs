/*
 * Keeps an agent's behaviour context beside its state machine; null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace ECS.Components;

[Agent]
public sealed class AiContextComponent : IComponent
{
    public IBehaviourContext Value = null!;
}
