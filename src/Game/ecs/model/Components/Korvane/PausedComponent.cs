/*
 * Marks a timer by its presence alone; it holds no data.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Timer]
public sealed class PausedComponent : IComponent
{
}
