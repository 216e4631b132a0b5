using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;
using ECS.Components;
using Korvane.ECS.Components;
using Korvane.ECS.Constants;

namespace Game.Ecs.Battle.Systems.Damage;

/// <summary>
/// The enemy team's battlers with a position, by square cell of the ground. Any add or removal of <c>Team</c> or
/// <c>Position</c>, and any replace that changes one, only marks the cells stale; the next query lays them out
/// again from the team index in one pass, so a tick in which every battler moves costs one layout, not a cell
/// change per move, and a tick in which they all stand still (each position replaced by the same) costs none.
/// The nearest one is found by looking outwards from the origin's cell, with the same answer as walking the
/// team: the smallest squared distance wins, and of two at one distance the one that comes first in the team
/// index's order.
/// </summary>
public sealed class EnemyGrid
{
    // Beyond this a cell number loses the precision the ring bound needs; such battlers send queries to the walk.
    private const float Reach = 1e6f;

    // The smallest cell is 2^-6 units: a cell number of a coordinate within reach still fits an int.
    private const float MinCellPower = -6f;

    private const float MaxCellPower = 20f;

    // Below this many enemies a walk is as quick as looking cell by cell.
    private const int WalkBelow = 24;

    private readonly BattlerContext _battlers;
    private bool _stale = true;
    // The battler whose replace the group is telling as a removal and an addition, before the update.
    private BattlerEntity? _replacing;
    // Set by a layout when the walk is the better (or the only exact) way until the next change.
    private bool _walk;
    private float _cellSize = 1f;
    private int _minX;
    private int _minZ;
    private int _width;
    private int _height;
    // Cell c (row by row from the lowest corner) holds sorted entries _cellStart[c] up to _cellStart[c + 1].
    private int[] _cellStart = [];
    private BattlerEntity[] _sorted = [];
    private Vector3[] _sortedPositions = [];
    private int[] _sortedPlaces = [];
    // The enemies with a position in the team index's order, while laying out.
    private BattlerEntity[] _enemies = [];
    private Vector3[] _positions = [];
    private int[] _places = [];
    private int[] _cells = [];

    public EnemyGrid(BattlerContext battlers)
    {
        _battlers = battlers;
        var placed = battlers.GetGroup(BattlerMatcher.AllOf(BattlerMatcher.Team, BattlerMatcher.Position));
        placed.OnEntityAdded += Joined;
        placed.OnEntityRemoved += Left;
        placed.OnEntityUpdated += Replaced;
    }

    /// <summary>
    /// The nearest enemy to <paramref name="from"/> that is alive, has a position, is not being destroyed and is
    /// not <paramref name="origin"/>; null when there is none.
    /// </summary>
    public BattlerEntity? Nearest(BattlerEntity origin, Vector3 from)
    {
        if (_stale) Layout();
        if (_walk || !Placeable(from)) return Walk(origin, from);

        var gridX = from.X / _cellSize;
        var gridZ = from.Z / _cellSize;
        var cellX = (int)MathF.Floor(gridX) - _minX;
        var cellZ = (int)MathF.Floor(gridZ) - _minZ;
        double fractionX = gridX - MathF.Floor(gridX);
        double fractionZ = gridZ - MathF.Floor(gridZ);
        // Rings nearer than the grid's edge hold no cell; rings past its far corner hold none either.
        var firstRing = Math.Max(Math.Max(-cellX, cellX - (_width - 1)), Math.Max(-cellZ, cellZ - (_height - 1)));
        firstRing = Math.Max(0, firstRing);
        var lastRing = Math.Max(Math.Max(cellX, _width - 1 - cellX), Math.Max(cellZ, _height - 1 - cellZ));
        var search = new Search(this, origin, from);
        for (var ring = firstRing; ring <= lastRing; ring++)
        {
            if (ring == 0)
            {
                search.Look(cellX, cellZ);
            }
            else
            {
                search.LookRow(cellX - ring, cellX + ring, cellZ - ring);
                search.LookRow(cellX - ring, cellX + ring, cellZ + ring);
                search.LookColumn(cellX - ring, cellZ - ring + 1, cellZ + ring - 1);
                search.LookColumn(cellX + ring, cellZ - ring + 1, cellZ + ring - 1);
            }
            if (search.Nearest is null) continue;
            // Everything outside the rings so far is at least this far on the ground, so no nearer one is left.
            var outside = _cellSize * Math.Min(Math.Min(fractionX + ring, ring + 1 - fractionX), Math.Min(fractionZ + ring, ring + 1 - fractionZ));
            if (outside * outside * 0.999 > search.Best) break;
        }
        return search.Nearest;
    }

    /// <summary>The team walked whole, in the index's order.</summary>
    private BattlerEntity? Walk(BattlerEntity origin, Vector3 from)
    {
        BattlerEntity? nearest = null;
        var best = float.MaxValue;
        foreach (var candidate in _battlers.GetEntitiesWithTeam(ECSConstants.EnemyTeam))
        {
            if (!IsCandidate(candidate, origin)) continue;
            var distance = Vector3.DistanceSquared(from, candidate.position.Value);
            if (distance >= best) continue;
            best = distance;
            nearest = candidate;
        }
        return nearest;
    }

    private static bool IsCandidate(BattlerEntity candidate, BattlerEntity origin) =>
        candidate.isAlive && candidate.hasPosition && !candidate.isDestroy && candidate != origin;

    // A battler that leaves the group no longer has both; one that still has both is being replaced.
    private void Left(IGroup<BattlerEntity> group, BattlerEntity battler, int index, IComponent component)
    {
        if (battler.hasTeam && battler.hasPosition) _replacing = battler;
        else _stale = true;
    }

    private void Joined(IGroup<BattlerEntity> group, BattlerEntity battler, int index, IComponent component)
    {
        if (ReferenceEquals(_replacing, battler)) return;
        _stale = true;
    }

    /// <summary>
    /// The same position or team again leaves the layout as it is: the team index takes a battler replaced by the
    /// same team back at its old place in its order.
    /// </summary>
    private void Replaced(IGroup<BattlerEntity> group, BattlerEntity battler, int index, IComponent previous, IComponent next)
    {
        _replacing = null;
        if (_stale) return;
        _stale = (previous, next) switch
        {
            (PositionComponent before, PositionComponent after) => before.Value != after.Value,
            (TeamComponent before, TeamComponent after) => before.Value != after.Value,
            _ => true,
        };
    }

    /// <summary>Takes the team's enemies with a position in the index's order and sorts them into cells, stably.</summary>
    private void Layout()
    {
        _stale = false;
        var team = _battlers.GetEntitiesWithTeam(ECSConstants.EnemyTeam);
        if (_enemies.Length < team.Count)
        {
            var size = Math.Max(team.Count, _enemies.Length * 2);
            _enemies = new BattlerEntity[size];
            _positions = new Vector3[size];
            _places = new int[size];
            _cells = new int[size];
            _sorted = new BattlerEntity[size];
            _sortedPositions = new Vector3[size];
            _sortedPlaces = new int[size];
        }
        var count = 0;
        var place = 0;
        var placeable = true;
        foreach (var battler in team)
        {
            place++;
            if (!battler.hasPosition) continue;
            var position = battler.position.Value;
            placeable &= Placeable(position);
            _enemies[count] = battler;
            _positions[count] = position;
            _places[count] = place;
            count++;
        }
        // The walk's own answer for positions the rings cannot bound, and for few enemies the quicker one.
        _walk = !placeable || count < WalkBelow;
        if (_walk) return;

        Bound(count);
        var cellCount = _width * _height;
        if (_cellStart.Length < cellCount + 1) _cellStart = new int[Math.Max(cellCount + 1, _cellStart.Length * 2)];
        Array.Clear(_cellStart, 0, cellCount + 1);
        for (var i = 0; i < count; i++)
        {
            var cell = (CellOf(_positions[i].Z) - _minZ) * _width + CellOf(_positions[i].X) - _minX;
            _cells[i] = cell;
            _cellStart[cell + 1]++;
        }
        for (var cell = 0; cell < cellCount; cell++) _cellStart[cell + 1] += _cellStart[cell];
        // Filled forwards, so each cell keeps the team's order; each start then stands at its cell's end.
        for (var i = 0; i < count; i++)
        {
            var at = _cellStart[_cells[i]]++;
            _sorted[at] = _enemies[i];
            _sortedPositions[at] = _positions[i];
            _sortedPlaces[at] = _places[i];
        }
        for (var cell = cellCount; cell > 0; cell--) _cellStart[cell] = _cellStart[cell - 1];
        _cellStart[0] = 0;
    }

    /// <summary>
    /// The cells' extent and size: a power of two near the side of a square holding one enemy, so a crowd
    /// packed tight and one spread thinly both take about one cell per enemy; doubled while there are many
    /// more cells than enemies. Coordinates divided by a power of two stay exact, as the ring bound needs.
    /// </summary>
    private void Bound(int count)
    {
        float lowX = float.MaxValue, highX = float.MinValue, lowZ = float.MaxValue, highZ = float.MinValue;
        for (var i = 0; i < count; i++)
        {
            lowX = MathF.Min(lowX, _positions[i].X);
            highX = MathF.Max(highX, _positions[i].X);
            lowZ = MathF.Min(lowZ, _positions[i].Z);
            highZ = MathF.Max(highZ, _positions[i].Z);
        }
        var side = MathF.Sqrt((highX - lowX) * (highZ - lowZ) / count);
        _cellSize = side > 0f ? MathF.Pow(2f, Math.Clamp(MathF.Round(MathF.Log2(side)), MinCellPower, MaxCellPower)) : MathF.Pow(2f, MinCellPower);
        while (true)
        {
            _minX = CellOf(lowX);
            _minZ = CellOf(lowZ);
            var width = (long)CellOf(highX) - _minX + 1;
            var height = (long)CellOf(highZ) - _minZ + 1;
            if (width * height <= 4L * count + 64)
            {
                _width = (int)width;
                _height = (int)height;
                return;
            }
            _cellSize *= 2f;
        }
    }

    private static bool Placeable(Vector3 position) =>
        float.IsFinite(position.Y) && MathF.Abs(position.X) <= Reach && MathF.Abs(position.Z) <= Reach;

    private int CellOf(float coordinate) => (int)MathF.Floor(coordinate / _cellSize);

    /// <summary>The best so far while cells are looked at in any order; ties go to the earlier one in the team's order.</summary>
    private struct Search(EnemyGrid grid, BattlerEntity origin, Vector3 from)
    {
        private int _nearestPlace = int.MaxValue;

        public float Best { get; private set; } = float.MaxValue;

        public BattlerEntity? Nearest { get; private set; }

        /// <summary>The cells from x <paramref name="fromX"/> to <paramref name="toX"/> of row <paramref name="z"/>, as far as the grid reaches.</summary>
        public void LookRow(int fromX, int toX, int z)
        {
            if (z < 0 || z >= grid._height) return;
            for (var x = Math.Max(fromX, 0); x <= Math.Min(toX, grid._width - 1); x++) Look(x, z);
        }

        public void LookColumn(int x, int fromZ, int toZ)
        {
            if (x < 0 || x >= grid._width) return;
            for (var z = Math.Max(fromZ, 0); z <= Math.Min(toZ, grid._height - 1); z++) Look(x, z);
        }

        public void Look(int x, int z)
        {
            var cell = z * grid._width + x;
            var end = grid._cellStart[cell + 1];
            for (var i = grid._cellStart[cell]; i < end; i++)
            {
                var distance = Vector3.DistanceSquared(from, grid._sortedPositions[i]);
                if (distance > Best || distance == float.MaxValue) continue;
                var place = grid._sortedPlaces[i];
                if (distance == Best && place >= _nearestPlace) continue;
                var candidate = grid._sorted[i];
                if (!IsCandidate(candidate, origin)) continue;
                Best = distance;
                Nearest = candidate;
                _nearestPlace = place;
            }
        }
    }
}
