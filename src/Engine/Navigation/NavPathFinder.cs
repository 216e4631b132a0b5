/*
 * Turns two located points into path corners, working in the ground plane and putting heights back
 * at the corners. Use sizes the per-cell arrays, so it must run before Plan and again whenever the
 * cell list is replaced. Plan has FindChain fill _chain, turns that into _portals with start and
 * end as zero-width openings, and lets Funnel write _corners. These buffers are shared between
 * calls, so a result holds only until the next Plan; NavSurface copies it at once.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// The cheapest chain of cells between two points (A* from opening to opening), then the shortest line through
/// the chain's openings (the funnel). Keeps its buffers from query to query so that planning allocates nothing.
/// </summary>
internal sealed class NavPathFinder
{
    private readonly List<NavLink> _chain = new(64);
    private readonly List<(Vector2 Left, Vector2 Right, float Height)> _portals = new(64);
    private readonly List<Vector3> _corners = new(64);
    private List<NavCell> _cells = [];
    private float[] _cost = [];
    private Vector2[] _entry = [];
    private NavLink[] _via = [];
    private int[] _from = [];
    /// <summary>
    /// The number of the query that last opened each cell. The cell's cost, entry, link and closed
    /// flag count only where this equals _query, so raising _query drops the previous search
    /// without clearing arrays.
    /// </summary>
    private int[] _seen = [];
    private bool[] _closed = [];
    private (float Score, int Cell)[] _heap = [];
    private int _heapCount;
    private int _query;

    public void Use(List<NavCell> cells)
    {
        _cells = cells;
        var links = cells.Sum(c => c.Links.Count);
        _cost = new float[cells.Count];
        _entry = new Vector2[cells.Count];
        _via = new NavLink[cells.Count];
        _from = new int[cells.Count];
        _seen = new int[cells.Count];
        _closed = new bool[cells.Count];
        // A cell's links are read only when it closes, once per query, so a search pushes at most
        // one entry per link plus the start, and the heap never has to grow.
        _heap = new (float, int)[cells.Count + links + 1];
        _query = 0;
    }

    /// <summary>
    /// Corners from <paramref name="start"/> in cell <paramref name="startCell"/> to <paramref name="end"/> in
    /// <paramref name="endCell"/> on the same island, kept <paramref name="clearance"/> from the ends of openings.
    /// </summary>
    public List<Vector3> Plan(Vector3 start, int startCell, Vector3 end, int endCell, float clearance)
    {
        FindChain(Flat(start), startCell, Flat(end), endCell);
        _portals.Clear();
        _portals.Add((Flat(start), Flat(start), start.Y));
        foreach (var link in _chain) _portals.Add(Narrowed(link, clearance, _cells[link.Neighbour].Height));
        _portals.Add((Flat(end), Flat(end), end.Y));
        Funnel(start, end);
        return _corners;
    }

    private void FindChain(Vector2 start, int startCell, Vector2 end, int endCell)
    {
        _chain.Clear();
        // An empty chain leaves Funnel just the two end points, which gives a straight line.
        if (startCell == endCell) return;
        _query++;
        _heapCount = 0;
        Open(startCell, 0f, start, Vector2.Distance(start, end), -1, default);
        while (_heapCount > 0)
        {
            var cell = Pop();
            // A cell reached again more cheaply is pushed again while its older entry stays in the
            // heap; that one surfaces later and is dropped here.
            if (_closed[cell]) continue;
            _closed[cell] = true;
            if (cell == endCell) break;
            foreach (var link in _cells[cell].Links)
            {
                var next = link.Neighbour;
                if (_seen[next] == _query && _closed[next]) continue;
                // Costs run through the middles of openings, an estimate made before the line is
                // pulled tight.
                var entry = link.Middle;
                var cost = _cost[cell] + Vector2.Distance(_entry[cell], entry);
                // The last leg counts towards the end cell's cost, so openings into it compare by
                // whole length: one reached at 5 with 4 to go (9) loses to one reached at 6 with 1
                // to go (7).
                if (next == endCell) cost += Vector2.Distance(entry, end);
                if (_seen[next] == _query && cost >= _cost[next]) continue;
                Open(next, cost, entry, cost + (next == endCell ? 0f : Vector2.Distance(entry, end)), cell, link);
            }
        }
        // Walks back without checking that the end was reached, so both cells must share an
        // island, as TryFindPath ensures.
        for (var cell = endCell; cell != startCell; cell = _from[cell]) _chain.Add(_via[cell]);
        _chain.Reverse();
    }

    private void Open(int cell, float cost, Vector2 entry, float score, int from, NavLink via)
    {
        if (_seen[cell] != _query)
        {
            _seen[cell] = _query;
            _closed[cell] = false;
        }
        _cost[cell] = cost;
        _entry[cell] = entry;
        _from[cell] = from;
        _via[cell] = via;
        Push(score, cell);
    }

    private static (Vector2 Left, Vector2 Right, float Height) Narrowed(NavLink link, float clearance, float height)
    {
        var width = Vector2.Distance(link.Left, link.Right);
        // An opening too narrow for the clearance is still used, through its middle. This also
        // catches zero width, which would divide by zero below. At width 3 and clearance 0.5, an
        // opening 2 wide remains.
        if (width <= 2f * clearance) return (link.Middle, link.Middle, height);
        var across = (link.Left - link.Right) / width * clearance;
        return (link.Left - across, link.Right + across, height);
    }

    /// <summary>The string pulled tight through the openings, each new corner where one side of the funnel crosses the other.</summary>
    private void Funnel(Vector3 start, Vector3 end)
    {
        _corners.Clear();
        _corners.Add(start);
        var apex = _portals[0].Left;
        var left = apex;
        var right = apex;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < _portals.Count; i++)
        {
            var (portalLeft, portalRight, _) = _portals[i];
            // The right side moves only when the new end does not widen the funnel.
            if (ConvexPolygon.Cross(right - apex, portalRight - apex) >= 0f)
            {
                // A side lying on the apex has no direction yet, so it takes any end.
                if (apex == right || ConvexPolygon.Cross(left - apex, portalRight - apex) < 0f)
                {
                    right = portalRight;
                    rightIndex = i;
                }
                else
                {
                    // The new right end has crossed the left side, so the path bends at the left
                    // end. Scanning resumes just after that opening; the first one scanned sets
                    // both sides again, so each restart lies further on and the loop ends.
                    apex = left;
                    apexIndex = leftIndex;
                    AddCorner(apex, _portals[apexIndex].Height);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            // The mirror image for the left side, bending at the right end.
            if (ConvexPolygon.Cross(left - apex, portalLeft - apex) <= 0f)
            {
                if (apex == left || ConvexPolygon.Cross(right - apex, portalLeft - apex) > 0f)
                {
                    left = portalLeft;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    AddCorner(apex, _portals[apexIndex].Height);
                    right = left = apex;
                    rightIndex = leftIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        // The last opening may already have set the end as a corner; a path from a point to itself keeps both.
        if (_corners.Count == 1 || _corners[^1] != end) _corners.Add(end);
    }

    private void AddCorner(Vector2 point, float height)
    {
        var corner = new Vector3(point.X, height, point.Y);
        // Successive openings can share an end, which would repeat a corner. Height counts in the
        // distance, so a change of level at one spot keeps both.
        if (Vector3.DistanceSquared(_corners[^1], corner) > 1e-10f) _corners.Add(corner);
    }

    private void Push(float score, int cell)
    {
        var i = _heapCount++;
        _heap[i] = (score, cell);
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_heap[parent].Score <= _heap[i].Score) break;
            (_heap[parent], _heap[i]) = (_heap[i], _heap[parent]);
            i = parent;
        }
    }

    /// <summary>
    /// Needs a non-empty heap. The last entry takes the root's place and sinks below its smaller
    /// child until the lowest score is on top again.
    /// </summary>
    private int Pop()
    {
        var top = _heap[0].Cell;
        _heap[0] = _heap[--_heapCount];
        var i = 0;
        while (true)
        {
            var smallest = i;
            var l = 2 * i + 1;
            var r = l + 1;
            if (l < _heapCount && _heap[l].Score < _heap[smallest].Score) smallest = l;
            if (r < _heapCount && _heap[r].Score < _heap[smallest].Score) smallest = r;
            if (smallest == i) return top;
            (_heap[smallest], _heap[i]) = (_heap[i], _heap[smallest]);
            i = smallest;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
