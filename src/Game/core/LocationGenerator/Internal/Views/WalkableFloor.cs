using System.Numerics;

namespace LocationGenerator.Internal;

/// <summary>A walkable rectangle of a room view, in the part's own frame: its centre on the floor, its width along x and depth along z.</summary>
public sealed class WalkableFloor
{
    public Vector3 center;

    public float width;

    public float depth;
}
