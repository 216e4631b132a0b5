using System.Numerics;

namespace Engine.Navigation;

/// <summary>Plane geometry of convex polygons in (x, z), counter-clockwise when x is right and z is up the page.</summary>
internal static class ConvexPolygon
{
    public const float Epsilon = 1e-4f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Length; i++)
            area += Cross(points[i], points[(i + 1) % points.Length]);
        return area * 0.5f;
    }

    /// <summary>Every turn the same way (straight runs allowed) and some area.</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3 || MathF.Abs(SignedArea(points)) < Epsilon) return false;
        var sign = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var c = points[(i + 2) % points.Length];
            var turn = Cross(b - a, c - b);
            if (MathF.Abs(turn) < Epsilon) continue;
            var s = Math.Sign(turn);
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return true;
    }
}
