/*
 * Indexes timers by a second long key beside their own IdComponent.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Timer]
public sealed class ReferenceIdComponent : IComponent
{
    [PrimaryEntityIndex]
    public long Value;
}
