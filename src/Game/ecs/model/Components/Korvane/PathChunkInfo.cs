/*
 * Attaches an IPathChunkInfo to a path chunk; Value is null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Korvane.ECS.Components;

[PathChunk]
public sealed class PathChunkInfo : IComponent
{
    public IPathChunkInfo Value = null!;
}
