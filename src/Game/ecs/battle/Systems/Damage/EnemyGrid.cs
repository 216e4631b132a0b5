using System.Numerics;
using ECS.Components;
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.ECS.Components;
using Korvane.ECS.Constants;

namespace Game.Ecs.Battle.Systems.Damage;

/// <summary>
/// The enemy team's battlers with a position, by square cell of the ground, kept current on every add,
/// replace and removal of <c>Team</c> and <c>Position</c>. The nearest one is found by looking outwards from
/// the origin's cell, with the same answer as walking the team: the smallest squared distance wins, and of
/// two at one distance the one that comes first in the team index's order.
/// </summary>
public sealed class EnemyGrid
{
    private const float CellSize = 1f;

    // Beyond this a cell number loses the precision the ring bound needs; such battlers send queries to the walk.
    private const float Reach = 1e6f;

    // Below this many enemies a walk is as quick as looking cell by cell.
    private const int WalkBelow = 24;

    private readonly BattlerContext _battlers;
    private readonly EntityIndex<BattlerEntity, int> _teams;
    private readonly IGroup<BattlerEntity> _placed;
    private readonly Dictionary<long, List<BattlerEntity>> _cells = [];
    private readonly List<BattlerEntity> _unplaceable = [];
    private int _count;
    // A replace raises removed then added: the removed half is held back so a move within a cell costs nothing.
    private BattlerEntity? _replacing;
    private bool _replacingWasEnemy;
    private Vector3 _replacingFrom;
    private int _minX = int.MaxValue;
    private int _maxX = int.MinValue;
    private int _minZ = int.MaxValue;
    private int _maxZ = int.MinValue;

    public EnemyGrid(BattlerContext battlers)
    {
        _battlers = battlers;
        _teams = (EntityIndex<BattlerEntity, int>)battlers.GetEntityIndex(Contexts.Team);
        _placed = battlers.GetGroup(BattlerMatcher.AllOf(BattlerMatcher.Team, BattlerMatcher.Position));
        foreach (var battler in _placed)
        {
            if (battler.team.Value == ECSConstants.EnemyTeam) Insert(battler, battler.position.Value);
        }
        _placed.OnEntityAdded += OnAdded;
        _placed.OnEntityRemoved += OnRemoved;
    }

    /// <summary>
    /// The nearest enemy to <paramref name="from"/> that is alive, has a position, is not being destroyed and is
    /// not <paramref name="origin"/>; null when there is none.
    /// </summary>
    public BattlerEntity? Nearest(BattlerEntity origin, Vector3 from)
    {
        if (_count < WalkBelow || _unplaceable.Count > 0 || !Placeable(from)) return Walk(origin, from);

        var gridX = from.X / CellSize;
        var gridZ = from.Z / CellSize;
        var cellX = (int)MathF.Floor(gridX);
        var cellZ = (int)MathF.Floor(gridZ);
        double fractionX = gridX - cellX;
        double fractionZ = gridZ - cellZ;
        var lastRing = Math.Max(Math.Max(cellX - _minX, _maxX - cellX), Math.Max(cellZ - _minZ, _maxZ - cellZ));
        var search = new Search(this, origin, from);
        var cellsLooked = 0;
        for (var ring = 0; ring <= lastRing; ring++)
        {
            cellsLooked += ring == 0 ? 1 : 8 * ring;
            // Sparse enemies far apart: looking cell by cell would cost more than the walk.
            if (cellsLooked > 4 * _count + 64) return Walk(origin, from);
            if (ring == 0)
            {
                search.Look(Cell(cellX, cellZ));
            }
            else
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    search.Look(Cell(cellX + dx, cellZ - ring));
                    search.Look(Cell(cellX + dx, cellZ + ring));
                }
                for (var dz = 1 - ring; dz < ring; dz++)
                {
                    search.Look(Cell(cellX - ring, cellZ + dz));
                    search.Look(Cell(cellX + ring, cellZ + dz));
                }
            }
            if (search.Nearest is null) continue;
            // Everything outside the rings so far is at least this far on the ground, so no nearer one is left.
            var outside = CellSize * Math.Min(Math.Min(fractionX + ring, ring + 1 - fractionX), Math.Min(fractionZ + ring, ring + 1 - fractionZ));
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

    private List<BattlerEntity>? Cell(int x, int z) => _cells.GetValueOrDefault(Key(x, z));

    private void OnAdded(IGroup<BattlerEntity> group, BattlerEntity battler, int index, IComponent component)
    {
        var isEnemy = battler.team.Value == ECSConstants.EnemyTeam;
        var position = battler.position.Value;
        if (!ReferenceEquals(_replacing, battler))
        {
            if (isEnemy) Insert(battler, position);
            return;
        }
        _replacing = null;
        if (_replacingWasEnemy && isEnemy && SameCell(_replacingFrom, position)) return;
        if (_replacingWasEnemy) Take(battler, _replacingFrom);
        if (isEnemy) Insert(battler, position);
    }

    /// <summary>On a replace the battler is still in the group and the addition follows with the new values.</summary>
    private void OnRemoved(IGroup<BattlerEntity> group, BattlerEntity battler, int index, IComponent component)
    {
        var team = index == BattlerComponentsLookup.Team ? ((TeamComponent)component).Value : battler.team.Value;
        var position = index == BattlerComponentsLookup.Position ? ((PositionComponent)component).Value : battler.position.Value;
        if (_replacing is not null)
        {
            // A handler replaced another battler's component between the two halves: settle that one first.
            if (_replacingWasEnemy) Take(_replacing, _replacingFrom);
            _replacing = null;
        }
        if (_placed.ContainsEntity(battler))
        {
            _replacing = battler;
            _replacingWasEnemy = team == ECSConstants.EnemyTeam;
            _replacingFrom = position;
            return;
        }
        if (team == ECSConstants.EnemyTeam) Take(battler, position);
    }

    private static bool SameCell(Vector3 a, Vector3 b) =>
        Placeable(a) && Placeable(b) && CellOf(a.X) == CellOf(b.X) && CellOf(a.Z) == CellOf(b.Z);

    private void Insert(BattlerEntity battler, Vector3 position)
    {
        _count++;
        if (!Placeable(position))
        {
            _unplaceable.Add(battler);
            return;
        }
        var x = CellOf(position.X);
        var z = CellOf(position.Z);
        var key = Key(x, z);
        if (!_cells.TryGetValue(key, out var cell))
        {
            cell = [];
            _cells.Add(key, cell);
        }
        cell.Add(battler);
        _minX = Math.Min(_minX, x);
        _maxX = Math.Max(_maxX, x);
        _minZ = Math.Min(_minZ, z);
        _maxZ = Math.Max(_maxZ, z);
    }

    private void Take(BattlerEntity battler, Vector3 position)
    {
        if (Remove(battler, position)) _count--;
    }

    private bool Remove(BattlerEntity battler, Vector3 position)
    {
        if (!Placeable(position)) return _unplaceable.Remove(battler);
        if (_cells.TryGetValue(Key(CellOf(position.X), CellOf(position.Z)), out var cell) && SwapRemove(cell, battler)) return true;
        // Only a position written in place moves a battler without telling; find it wherever it is.
        foreach (var other in _cells.Values)
        {
            if (SwapRemove(other, battler)) return true;
        }
        return false;
    }

    private static bool SwapRemove(List<BattlerEntity> cell, BattlerEntity battler)
    {
        var at = -1;
        for (var i = 0; i < cell.Count; i++)
        {
            if (!ReferenceEquals(cell[i], battler)) continue;
            at = i;
            break;
        }
        if (at < 0) return false;
        cell[at] = cell[^1];
        cell.RemoveAt(cell.Count - 1);
        return true;
    }

    private static bool Placeable(Vector3 position) =>
        float.IsFinite(position.Y) && MathF.Abs(position.X) <= Reach && MathF.Abs(position.Z) <= Reach;

    private static int CellOf(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>The best so far while cells are looked at in any order; ties go to the earlier one in the team's order.</summary>
    private struct Search(EnemyGrid grid, BattlerEntity origin, Vector3 from)
    {
        private int _nearestPlace = -1;

        public float Best { get; private set; } = float.MaxValue;

        public BattlerEntity? Nearest { get; private set; }

        public void Look(List<BattlerEntity>? cell)
        {
            if (cell is null) return;
            foreach (var candidate in cell)
            {
                if (!IsCandidate(candidate, origin)) continue;
                var distance = Vector3.DistanceSquared(from, candidate.position.Value);
                if (distance > Best || distance == float.MaxValue) continue;
                if (distance == Best)
                {
                    if (_nearestPlace < 0) _nearestPlace = grid._teams.PlaceOf(ECSConstants.EnemyTeam, Nearest!);
                    var place = grid._teams.PlaceOf(ECSConstants.EnemyTeam, candidate);
                    if (place >= _nearestPlace) continue;
                    _nearestPlace = place;
                }
                else
                {
                    _nearestPlace = -1;
                }
                Best = distance;
                Nearest = candidate;
            }
        }
    }
}
