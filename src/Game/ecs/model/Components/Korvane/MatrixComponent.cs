/*
 * Stores a path chunk's matrix; a newly constructed one is all zeros, not identity.
 */
using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[PathChunk]
public sealed class MatrixComponent : IComponent
{
    public Matrix4x4 Value;
}
