/*
 * Stores one float of time state for attack and timer entities.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Attack, Timer]
public sealed class TimerComponent : IComponent
{
    public float Value;
}
