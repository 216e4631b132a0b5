using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>
/// The walkable surface of a host: convex cells made from its active floors, joined where floors overlap or touch
/// edge to edge, grouped into islands. It answers path and nearest-point queries and holds the host's walking
/// agents and obstacles. <see cref="Rebuild"/> reads the floors again; nothing else changes the cells.
/// </summary>
public sealed class NavSurface : Component
{
    private readonly List<NavAgent> _agents = [];
    private readonly List<NavObstacle> _obstacles = [];
    private readonly NavPathFinder _finder = new();
    private List<NavCell> _cells = [];
    private int _islands;

    /// <summary>How far off the surface a query's points may lie and still snap onto it.</summary>
    public float SnapDistance { get; set; } = 1f;

    public int CellCount => _cells.Count;

    public int IslandCount => _islands;

    internal IReadOnlyList<NavCell> Cells => _cells;

    internal List<NavAgent> Agents => _agents;

    internal List<NavObstacle> Obstacles => _obstacles;

    /// <summary>The first active surface in the host's loaded scenes, or null.</summary>
    public static NavSurface? Find(GameHost host)
    {
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                var surface = root.GetInChildren<NavSurface>();
                if (surface is { IsActiveAndEnabled: true }) return surface;
            }
        }
        return null;
    }

    /// <summary>Replaces the cells with those of every active floor of the host's loaded scenes, in one go.</summary>
    public void Rebuild()
    {
        var floors = new List<(Vector2[] Points, float Height)>();
        foreach (var scene in SceneObject.Host.Scenes.LoadedScenes)
        {
            foreach (var obj in scene.AllObjects())
            {
                foreach (var component in obj.Components)
                {
                    if (component is NavFloor { IsActiveAndEnabled: true } floor && floor.Outline.Length > 0) floors.Add(WorldOutline(floor));
                }
            }
        }
        _cells = NavCellBuilder.Build(floors);
        _islands = _cells.Count == 0 ? 0 : _cells.Max(c => c.Island) + 1;
        _finder.Use(_cells);
        // Walkers the new surface no longer carries stand where they are, with nothing to follow.
        foreach (var agent in _agents)
        {
            if (!TryLocate(agent.Transform.Position, OnSurfaceTolerance, out _, out _)) agent.ResetPath();
        }
    }

    /// <summary>The island of the cell under <paramref name="point"/> (within <see cref="SnapDistance"/>), or -1.</summary>
    public int IslandAt(Vector3 point) => TryLocate(point, SnapDistance, out var cell, out _) ? _cells[cell].Island : -1;

    /// <summary>
    /// A path from <paramref name="from"/> to <paramref name="to"/> for a walker of <paramref name="radius"/>, its corners
    /// string-pulled, around the obstacles; false when either end is off the surface or they lie on different islands.
    /// </summary>
    public bool TryFindPath(Vector3 from, Vector3 to, float radius, NavPath path)
    {
        path.Clear();
        if (!TryLocate(from, SnapDistance, out var startCell, out var start)) return false;
        if (!TryLocate(to, SnapDistance, out var endCell, out var end)) return false;
        var island = _cells[startCell].Island;
        if (_cells[endCell].Island != island) return false;
        var partial = false;
        if (InsideObstacle(end, radius, start) is { } standing)
        {
            if (!TryStandBeside(standing, end, start, radius, island, out end, out endCell)) return false;
            partial = true;
        }
        var corners = path.List;
        corners.AddRange(_finder.Plan(start, startCell, end, endCell, radius));
        partial |= GoRoundObstacles(corners, radius);
        path.IsPartial = partial;
        return true;
    }

    public bool TryFindPath(Vector3 from, Vector3 to, NavPath path) => TryFindPath(from, to, 0f, path);

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>.</summary>
    public bool TrySampleNearest(Vector3 point, float maxDistance, out Vector3 nearest) => TryLocate(point, maxDistance, out _, out nearest);

    /// <summary>The push that keeps <paramref name="agent"/> apart from the other walkers it touches.</summary>
    internal Vector3 Separation(NavAgent agent, Vector3 position)
    {
        var push = Vector3.Zero;
        var otherIsEarlier = true;
        foreach (var other in _agents)
        {
            if (ReferenceEquals(other, agent))
            {
                otherIsEarlier = false;
                continue;
            }
            var away = Flat(position - other.Transform.Position);
            var reach = agent.Radius + other.Radius;
            var distance = away.Length();
            if (distance >= reach) continue;
            // Walkers on the same spot part along x, by their order, the same in every run.
            var direction = distance > 1e-4f ? away / distance : (otherIsEarlier ? Vector3.UnitX : -Vector3.UnitX);
            push += direction * (agent.Speed * SeparationStrength * (reach - distance) / reach);
        }
        var length = push.Length();
        return length > agent.Speed ? push / length * agent.Speed : push;
    }

    /// <summary>Where a step from <paramref name="from"/> towards <paramref name="to"/> ends, kept on the surface and out of the obstacles; false when <paramref name="from"/> is off the surface.</summary>
    /// <remarks><paramref name="blocked"/> tells that an obstacle stood in the way.</remarks>
    internal bool TryConstrainStep(Vector3 from, Vector3 to, float radius, out Vector3 end, out bool blocked)
    {
        end = from;
        blocked = false;
        if (!TryLocate(from, OnSurfaceTolerance, out _, out _)) return false;
        var step = to;
        foreach (var obstacle in _obstacles)
        {
            var pushed = OutOf(obstacle, step, from, radius);
            blocked |= pushed != step;
            step = pushed;
        }
        if (!TryLocate(step, Vector3.Distance(from, step) + OnSurfaceTolerance, out _, out var onSurface)) return true;
        end = onSurface;
        return true;
    }

    private const float OnSurfaceTolerance = 0.05f;
    private const float SeparationStrength = 2f;
    // Paths pass obstacles this much wider than needed, so a walker on them does not brush the disc.
    private const float ObstacleMargin = 0.05f;
    private const int RingPoints = 16;
    private const int MaxBends = 32;
    private const float ArcStep = MathF.PI / 8f;

    /// <summary>The cell nearest <paramref name="point"/> within <paramref name="maxDistance"/> and the point of it nearest.</summary>
    private bool TryLocate(Vector3 point, float maxDistance, out int cell, out Vector3 nearest)
    {
        cell = -1;
        nearest = point;
        var best = maxDistance;
        var flat = new Vector2(point.X, point.Z);
        for (var i = 0; i < _cells.Count; i++)
        {
            var c = _cells[i];
            var rise = MathF.Abs(point.Y - c.Height);
            if (rise > best || c.BoxDistance(flat) > best) continue;
            var q = ConvexPolygon.ClosestPoint(c.Points, flat);
            var d = MathF.Sqrt(Vector2.DistanceSquared(q, flat) + rise * rise);
            if (d > best) continue;
            best = d;
            cell = i;
            nearest = new Vector3(q.X, c.Height, q.Y);
            if (d == 0f) break;
        }
        return cell >= 0;
    }

    /// <summary>The obstacle whose disc, widened by the walker, holds <paramref name="point"/> and not the walker's start.</summary>
    private NavObstacle? InsideObstacle(Vector3 point, float radius, Vector3 start)
    {
        foreach (var obstacle in _obstacles)
        {
            var reach = obstacle.Radius + radius;
            var centre = obstacle.Position;
            if (FlatDistance(point, centre) < reach && FlatDistance(start, centre) >= reach) return obstacle;
        }
        return null;
    }

    /// <summary>
    /// The walkable point just outside the obstacle's widened disc nearest <paramref name="target"/>: straight out from
    /// the middle first, then round a ring of points; none of them inside another obstacle.
    /// </summary>
    private bool TryStandBeside(NavObstacle obstacle, Vector3 target, Vector3 start, float radius, int island, out Vector3 point, out int cell)
    {
        var centre = obstacle.Position;
        var reach = obstacle.Radius + radius + ObstacleMargin;
        var outward = Flat(target - centre);
        if (outward.LengthSquared() < 1e-8f) outward = Flat(start - centre);
        if (outward.LengthSquared() < 1e-8f) outward = Vector3.UnitX;
        var angle = MathF.Atan2(outward.Z, outward.X);
        // Round the ring alternately either way from straight out: nearest to the target first.
        for (var k = 0; k < RingPoints; k++)
        {
            var turn = (k + 1) / 2 * (MathF.Tau / RingPoints) * (k % 2 == 0 ? 1f : -1f);
            var candidate = new Vector3(centre.X + MathF.Cos(angle + turn) * reach, target.Y, centre.Z + MathF.Sin(angle + turn) * reach);
            if (!TryLocate(candidate, OnSurfaceTolerance, out cell, out point) || _cells[cell].Island != island) continue;
            if (InsideObstacle(point, radius, start) is null) return true;
        }
        point = target;
        cell = -1;
        return false;
    }

    /// <summary>
    /// Bends the corners round every obstacle a leg crosses, by the shorter side that stays on the surface; a leg
    /// with no such side is cut short at the obstacle. True when the path was cut short.
    /// </summary>
    private bool GoRoundObstacles(List<Vector3> corners, float radius)
    {
        var bends = 0;
        for (var i = 0; i + 1 < corners.Count; i++)
        {
            var a = corners[i];
            var b = corners[i + 1];
            var blocking = FirstCrossed(a, b, radius, out var entry);
            if (blocking is null) continue;
            if (bends++ < MaxBends && TryGoRound(blocking, a, b, radius, corners, i + 1)) continue;
            corners.RemoveRange(i + 1, corners.Count - i - 1);
            corners.Add(entry);
            return true;
        }
        return false;
    }

    /// <summary>The obstacle whose widened disc the leg enters first, and the point on the disc where it does.</summary>
    private NavObstacle? FirstCrossed(Vector3 a, Vector3 b, float radius, out Vector3 entry)
    {
        NavObstacle? first = null;
        var firstT = float.MaxValue;
        entry = b;
        var leg = Flat(b - a);
        var legLengthSquared = leg.LengthSquared();
        if (legLengthSquared < 1e-10f) return null;
        foreach (var obstacle in _obstacles)
        {
            var reach = obstacle.Radius + radius;
            var toCentre = Flat(obstacle.Position - a);
            // A walker already inside a disc is pushed out by its steering; its path does not go round. One just
            // pushed out stands on the rim, and its path does.
            if (toCentre.Length() < reach - 1e-3f) continue;
            var along = Vector3.Dot(toCentre, leg) / legLengthSquared;
            var closest = a + (b - a) * Math.Clamp(along, 0f, 1f);
            var miss = FlatDistance(closest, obstacle.Position);
            if (miss >= reach - 1e-3f) continue;
            var back = MathF.Sqrt(reach * reach - miss * miss) / MathF.Sqrt(legLengthSquared);
            var t = Math.Clamp(along - back, 0f, 1f);
            if (t >= firstT) continue;
            firstT = t;
            first = obstacle;
            var outside = (reach + ObstacleMargin) / reach;
            var centre = obstacle.Position;
            var onDisc = a + (b - a) * t;
            entry = centre + (onDisc - centre) with { Y = 0f } * outside;
            entry.Y = onDisc.Y;
        }
        return first;
    }

    /// <summary>
    /// Inserts, before <paramref name="at"/>, the corners of the lines tangent to the widened disc that lead from
    /// <paramref name="a"/> round it to <paramref name="b"/>: they lie outside the disc all the way.
    /// </summary>
    private bool TryGoRound(NavObstacle obstacle, Vector3 a, Vector3 b, float radius, List<Vector3> corners, int at)
    {
        var centre = obstacle.Position;
        var reach = obstacle.Radius + radius + ObstacleMargin;
        var firstSide = RoundLength(centre, a, b, reach, 1f) <= RoundLength(centre, a, b, reach, -1f) ? 1f : -1f;
        for (var side = 0; side < 2; side++)
        {
            var direction = side == 0 ? firstSide : -firstSide;
            var count = corners.Count;
            AppendArc(centre, a, b, reach, direction, corners);
            if (ArcIsWalkable(a, b, corners, count, radius, obstacle))
            {
                MoveToPlace(corners, count, at);
                return true;
            }
            corners.RemoveRange(count, corners.Count - count);
        }
        return false;
    }

    /// <summary>From <paramref name="a"/> along its tangent, round the arc, and along <paramref name="b"/>'s tangent to it.</summary>
    private static float RoundLength(Vector3 centre, Vector3 a, Vector3 b, float reach, float direction) =>
        Tangent(a, centre, reach) + reach * Arc(centre, a, b, reach, direction).Arc + Tangent(b, centre, reach);

    private static float Tangent(Vector3 point, Vector3 centre, float reach) => MathF.Sqrt(MathF.Max(0f, Flat(point - centre).LengthSquared() - reach * reach));

    /// <summary>Where the arc from <paramref name="a"/>'s tangent point to <paramref name="b"/>'s starts and how far it turns.</summary>
    private static (float From, float Arc) Arc(Vector3 centre, Vector3 a, Vector3 b, float reach, float direction)
    {
        var da = Flat(a - centre);
        var db = Flat(b - centre);
        var tangentA = MathF.Acos(MathF.Min(1f, reach / MathF.Max(reach, da.Length())));
        var tangentB = MathF.Acos(MathF.Min(1f, reach / MathF.Max(reach, db.Length())));
        var from = MathF.Atan2(da.Z, da.X) + direction * tangentA;
        var to = MathF.Atan2(db.Z, db.X) - direction * tangentB;
        var arc = (to - from) * direction;
        arc %= MathF.Tau;
        if (arc < 0f) arc += MathF.Tau;
        return (from, arc);
    }

    private static void AppendArc(Vector3 centre, Vector3 a, Vector3 b, float reach, float direction, List<Vector3> corners)
    {
        var (from, arc) = Arc(centre, a, b, reach, direction);
        var steps = Math.Max(1, (int)MathF.Ceiling(arc / ArcStep));
        var step = arc / steps;
        // Corners where successive tangents meet, so every leg between them stays outside the disc.
        var distance = reach / MathF.Cos(step * 0.5f);
        for (var k = 0; k < steps; k++)
        {
            var angle = from + direction * (k + 0.5f) * step;
            var height = a.Y + (b.Y - a.Y) * (k + 0.5f) / steps;
            corners.Add(new Vector3(centre.X + MathF.Cos(angle) * distance, height, centre.Z + MathF.Sin(angle) * distance));
        }
    }

    private bool ArcIsWalkable(Vector3 a, Vector3 b, List<Vector3> corners, int first, float radius, NavObstacle round)
    {
        var previous = a;
        for (var k = first; k <= corners.Count; k++)
        {
            var next = k < corners.Count ? corners[k] : b;
            if (k < corners.Count && !TryLocate(next, OnSurfaceTolerance, out _, out _)) return false;
            if (!IsStraightWalkable(previous, next)) return false;
            if (k < corners.Count && InsideObstacle(next, radius, a) is { } other && !ReferenceEquals(other, round)) return false;
            previous = next;
        }
        return true;
    }

    /// <summary>Moves the corners appended from <paramref name="first"/> on to their place before <paramref name="at"/>.</summary>
    private static void MoveToPlace(List<Vector3> corners, int first, int at)
    {
        var added = corners.Count - first;
        for (var k = 0; k < added; k++)
        {
            var corner = corners[first + k];
            corners.RemoveAt(first + k);
            corners.Insert(at + k, corner);
        }
    }

    /// <summary>Whether the straight line from <paramref name="a"/> to <paramref name="b"/> stays on the surface, walked cell to cell.</summary>
    private bool IsStraightWalkable(Vector3 a, Vector3 b)
    {
        if (!TryLocate(a, OnSurfaceTolerance, out var cell, out _)) return false;
        var start = new Vector2(a.X, a.Z);
        var end = new Vector2(b.X, b.Z);
        var leg = end - start;
        for (var visited = 0; visited <= _cells.Count; visited++)
        {
            var points = _cells[cell].Points;
            var exitT = float.MaxValue;
            var exitEdge = -1;
            for (var e = 0; e < points.Length; e++)
            {
                var p = points[e];
                var edge = points[(e + 1) % points.Length] - p;
                var sideA = ConvexPolygon.Cross(edge, start - p);
                var sideB = ConvexPolygon.Cross(edge, end - p);
                if (sideB >= sideA || sideB >= -ConvexPolygon.Epsilon * edge.Length()) continue;
                var t = sideA / (sideA - sideB);
                if (t < exitT)
                {
                    exitT = t;
                    exitEdge = e;
                }
            }
            if (exitEdge < 0 || exitT >= 1f) return true;
            var crossing = start + leg * exitT;
            var next = -1;
            foreach (var link in _cells[cell].Links)
            {
                if (link.Edge != exitEdge) continue;
                if (Vector2.Distance(ConvexPolygon.ClosestOnSegment(link.Right, link.Left, crossing), crossing) <= NavCellBuilder.Tolerance)
                {
                    next = link.Neighbour;
                    break;
                }
            }
            if (next < 0) return false;
            cell = next;
        }
        return false;
    }

    /// <summary><paramref name="step"/> pushed straight out of the obstacle's widened disc when it lies inside.</summary>
    private static Vector3 OutOf(NavObstacle obstacle, Vector3 step, Vector3 from, float radius)
    {
        var centre = obstacle.Position;
        var reach = obstacle.Radius + radius;
        var away = Flat(step - centre);
        var distance = away.Length();
        if (distance >= reach) return step;
        if (distance < 1e-5f)
        {
            away = Flat(from - centre);
            distance = away.Length();
            if (distance < 1e-5f) return step;
        }
        var pushed = centre + away / distance * reach;
        return pushed with { Y = step.Y };
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private static float FlatDistance(Vector3 a, Vector3 b) => Flat(a - b).Length();

    private static (Vector2[] Points, float Height) WorldOutline(NavFloor floor)
    {
        var world = floor.Transform.LocalToWorldMatrix;
        var outline = floor.Outline;
        var points = new Vector2[outline.Length];
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < outline.Length; i++)
        {
            var p = Vector3.Transform(new Vector3(outline[i].X, 0f, outline[i].Y), world);
            points[i] = new Vector2(p.X, p.Z);
            low = MathF.Min(low, p.Y);
            high = MathF.Max(high, p.Y);
        }
        if (high - low > NavCellBuilder.LevelTolerance)
            throw new InvalidOperationException($"The floor '{floor.Name}' is tilted ({high - low:0.###} from its lowest corner to its highest); the surface needs level floors.");
        if (ConvexPolygon.SignedArea(points) < 0f) Array.Reverse(points);
        return (points, (low + high) * 0.5f);
    }

    internal void Add(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
        agent.Attach(this);
    }

    internal void Remove(NavAgent agent)
    {
        _agents.Remove(agent);
        agent.Attach(null);
    }

    internal void Add(NavObstacle obstacle)
    {
        if (!_obstacles.Contains(obstacle)) _obstacles.Add(obstacle);
        obstacle.Attach(this);
    }

    internal void Remove(NavObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        obstacle.Attach(null);
    }

    protected override void OnEnable()
    {
        // Agents and obstacles enabled before the surface join it here.
        foreach (var scene in SceneObject.Host.Scenes.LoadedScenes)
        {
            foreach (var obj in scene.AllObjects())
            {
                foreach (var component in obj.Components)
                {
                    if (component is NavAgent { IsActiveAndEnabled: true } agent) Add(agent);
                    else if (component is NavObstacle { IsActiveAndEnabled: true } obstacle) Add(obstacle);
                }
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var agent in _agents) agent.Attach(null);
        foreach (var obstacle in _obstacles) obstacle.Attach(null);
        _agents.Clear();
        _obstacles.Clear();
    }
}
