/*
 * Holds a disposable for battlers and path chunks; null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Battler, PathChunk]
public sealed class UnlinkViewHandlerComponent : IComponent
{
    public IDisposable Value = null!;
}
