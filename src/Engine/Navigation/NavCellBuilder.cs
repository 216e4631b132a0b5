using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Turns floors into cells that do not overlap: each floor loses what earlier floors at its height already cover,
/// in convex pieces; then cells whose borders run along each other are linked, and linked cells form islands.
/// </summary>
internal static class NavCellBuilder
{
    /// <summary>Floors and borders closer than this count as touching.</summary>
    public const float Tolerance = 0.01f;

    /// <summary>Floors whose heights differ by less than this lie on one level.</summary>
    public const float LevelTolerance = 0.05f;

    private const float MinArea = 1e-4f;

    public static List<NavCell> Build(IReadOnlyList<(Vector2[] Points, float Height)> floors)
    {
        var cells = new List<NavCell>();
        foreach (var (points, height) in floors)
        {
            var pieces = new List<List<Vector2>> { new(points) };
            var min = points.Aggregate(Vector2.Min);
            var max = points.Aggregate(Vector2.Max);
            var existing = cells.Count;
            for (var c = 0; c < existing && pieces.Count > 0; c++)
            {
                var cell = cells[c];
                if (MathF.Abs(cell.Height - height) >= LevelTolerance || !Overlap(min, max, cell.Min, cell.Max, 0f)) continue;
                var next = new List<List<Vector2>>();
                foreach (var piece in pieces) Subtract(piece, cell.Points, next);
                pieces = next;
            }
            foreach (var piece in pieces) cells.Add(new NavCell(piece.ToArray(), height));
        }
        for (var i = 0; i < cells.Count; i++)
        {
            for (var j = i + 1; j < cells.Count; j++) Link(cells, i, j);
        }
        MarkIslands(cells);
        return cells;
    }

    /// <summary>Adds the convex pieces of <paramref name="piece"/> outside <paramref name="cut"/> to <paramref name="into"/>.</summary>
    private static void Subtract(List<Vector2> piece, Vector2[] cut, List<List<Vector2>> into)
    {
        var rest = piece;
        for (var i = 0; i < cut.Length && rest.Count >= 3; i++)
        {
            var a = cut[i];
            var b = cut[(i + 1) % cut.Length];
            var outside = ConvexPolygon.Clip(rest, a, b, keepLeft: false);
            if (outside.Count >= 3 && ConvexPolygon.SignedArea(outside.ToArray()) > MinArea) into.Add(outside);
            rest = ConvexPolygon.Clip(rest, a, b, keepLeft: true);
        }
    }

    /// <summary>Two convex cells that do not overlap share at most one stretch of border: found edge against edge.</summary>
    private static void Link(List<NavCell> cells, int i, int j)
    {
        var a = cells[i];
        var b = cells[j];
        if (MathF.Abs(a.Height - b.Height) >= LevelTolerance) return;
        if (!Overlap(a.Min, a.Max, b.Min, b.Max, Tolerance)) return;
        for (var ea = 0; ea < a.Points.Length; ea++)
        {
            var a0 = a.Points[ea];
            var a1 = a.Points[(ea + 1) % a.Points.Length];
            var length = Vector2.Distance(a0, a1);
            if (length < Tolerance) continue;
            var along = (a1 - a0) / length;
            for (var eb = 0; eb < b.Points.Length; eb++)
            {
                var b0 = b.Points[eb];
                var b1 = b.Points[(eb + 1) % b.Points.Length];
                if (MathF.Abs(ConvexPolygon.Cross(along, b0 - a0)) > Tolerance || MathF.Abs(ConvexPolygon.Cross(along, b1 - a0)) > Tolerance) continue;
                // Borders of neighbours run opposite ways round their cells.
                var t0 = Vector2.Dot(b1 - a0, along);
                var t1 = Vector2.Dot(b0 - a0, along);
                if (t0 > t1) continue;
                var from = MathF.Max(0f, t0);
                var to = MathF.Min(length, t1);
                if (to - from < Tolerance) continue;
                var right = a0 + along * from;
                var left = a0 + along * to;
                a.Links.Add(new NavLink(j, ea, left, right));
                b.Links.Add(new NavLink(i, eb, right, left));
                return;
            }
        }
    }

    private static bool Overlap(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB, float tolerance) =>
        minA.X <= maxB.X + tolerance && minB.X <= maxA.X + tolerance && minA.Y <= maxB.Y + tolerance && minB.Y <= maxA.Y + tolerance;

    private static void MarkIslands(List<NavCell> cells)
    {
        var island = 0;
        var stack = new Stack<int>();
        for (var start = 0; start < cells.Count; start++)
        {
            if (cells[start].Island >= 0) continue;
            cells[start].Island = island;
            stack.Push(start);
            while (stack.Count > 0)
            {
                foreach (var link in cells[stack.Pop()].Links)
                {
                    if (cells[link.Neighbour].Island >= 0) continue;
                    cells[link.Neighbour].Island = island;
                    stack.Push(link.Neighbour);
                }
            }
            island++;
        }
    }
}
