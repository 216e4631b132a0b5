/*
 * Holds a long, the type of IdComponent's value, not LocalPathIdComponent's int.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[PathChunk]
public sealed class NextPathChunkIdComponent : IComponent
{
    public long Value;
}
