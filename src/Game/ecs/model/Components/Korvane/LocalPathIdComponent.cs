/*
 * Keys a path chunk by an int, separate from its long IdComponent.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[PathChunk]
public sealed class LocalPathIdComponent : IComponent
{
    [PrimaryEntityIndex]
    public int Value;
}
