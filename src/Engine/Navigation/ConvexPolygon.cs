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

    /// <summary>Inside or on the border, within <paramref name="tolerance"/>; <paramref name="points"/> counter-clockwise.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> points, Vector2 p, float tolerance)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var edge = points[(i + 1) % points.Length] - a;
            if (Cross(edge, p - a) < -tolerance * edge.Length()) return false;
        }
        return true;
    }

    /// <summary>The point of the polygon (border or inside) nearest to <paramref name="p"/>.</summary>
    public static Vector2 ClosestPoint(ReadOnlySpan<Vector2> points, Vector2 p)
    {
        if (Contains(points, p, 0f)) return p;
        var best = points[0];
        var bestDistance = float.MaxValue;
        for (var i = 0; i < points.Length; i++)
        {
            var q = ClosestOnSegment(points[i], points[(i + 1) % points.Length], p);
            var d = Vector2.DistanceSquared(q, p);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = q;
        }
        return best;
    }

    public static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The part of <paramref name="points"/> on the left of the line a to b (or on its right), corners that nearly coincide merged.</summary>
    public static List<Vector2> Clip(IReadOnlyList<Vector2> points, Vector2 a, Vector2 b, bool keepLeft)
    {
        var result = new List<Vector2>(points.Count + 1);
        var line = b - a;
        var sign = keepLeft ? 1f : -1f;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            var sp = sign * Cross(line, p - a);
            var sq = sign * Cross(line, q - a);
            if (sp >= 0f) AddDistinct(result, p);
            if ((sp >= 0f) != (sq >= 0f) && sp != sq) AddDistinct(result, p + (q - p) * (sp / (sp - sq)));
        }
        if (result.Count > 1 && Vector2.DistanceSquared(result[0], result[^1]) < 1e-10f) result.RemoveAt(result.Count - 1);
        return result;
    }

    private static void AddDistinct(List<Vector2> points, Vector2 p)
    {
        if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) >= 1e-10f) points.Add(p);
    }
}
