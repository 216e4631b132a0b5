using System.Numerics;

namespace Korvane.LocationGenerator;

/// <summary>A plain mesh: vertices with their normals and texture coordinates, three vertex indices a triangle, and its bounds.</summary>
public sealed record PrimitiveMesh(Vector3[] Vertices, int[] Triangles, Vector3[] Normals, Vector2[] Uv, Vector3 BoundsMin, Vector3 BoundsMax)
{
    public Vector3 BoundsSize => BoundsMax - BoundsMin;
}
