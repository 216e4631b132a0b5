using System.Numerics;

namespace Korvane.LocationGenerator;

/// <summary>
/// Builds box meshes for authoring. The size is read as designers enter a room part's footprint: x wide, z high and
/// y deep, so (2, 4, 6) is a box 2 wide, 6 high and 4 deep.
/// </summary>
public static class PrimitiveMeshGenerator
{
    // Each face's four corners and its normal, in the order the faces are written.
    private static readonly (int[] Corners, Vector3 Normal)[] Faces =
    [
        ([0, 1, 2, 3], -Vector3.UnitY),
        ([7, 4, 0, 3], -Vector3.UnitX),
        ([4, 5, 1, 0], Vector3.UnitZ),
        ([6, 7, 3, 2], -Vector3.UnitZ),
        ([5, 6, 2, 1], Vector3.UnitX),
        ([7, 6, 5, 4], Vector3.UnitY),
    ];

    private static readonly Vector2[] FaceUv = [new(1f, 1f), new(0f, 1f), new(0f, 0f), new(1f, 0f)];

    // Per face, numbering its four vertices 0 to 3.
    private static readonly int[] FaceTriangles = [3, 1, 0, 3, 2, 1];

    /// <summary>A box centred on the origin: 24 vertices, four a face, and 36 indices.</summary>
    public static PrimitiveMesh Generate(Vector3 size)
    {
        var (a, b, c) = (size.X * 0.5f, size.Z * 0.5f, size.Y * 0.5f);
        Vector3[] corners =
        [
            new(-a, -b, c), new(a, -b, c), new(a, -b, -c), new(-a, -b, -c),
            new(-a, b, c), new(a, b, c), new(a, b, -c), new(-a, b, -c),
        ];
        var vertices = new Vector3[Faces.Length * 4];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        var triangles = new int[Faces.Length * FaceTriangles.Length];
        for (var f = 0; f < Faces.Length; f++)
        {
            for (var k = 0; k < 4; k++)
            {
                vertices[4 * f + k] = corners[Faces[f].Corners[k]];
                normals[4 * f + k] = Faces[f].Normal;
                uv[4 * f + k] = FaceUv[k];
            }
            for (var t = 0; t < FaceTriangles.Length; t++)
                triangles[FaceTriangles.Length * f + t] = 4 * f + FaceTriangles[t];
        }
        var min = vertices.Aggregate(Vector3.Min);
        var max = vertices.Aggregate(Vector3.Max);
        return new PrimitiveMesh(vertices, triangles, normals, uv, min, max);
    }
}
