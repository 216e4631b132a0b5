/*
 * Checks EnemyGrid.Nearest against a brute-force search over the same enemy team. A test fills the
 * contexts through Spawn, builds the grid, then changes teams, positions and flags on the entities
 * without telling the grid, so the grid has to notice the changes by itself. Walk supplies the
 * expected enemy, and results are compared by reference, so picking the other of two equally near
 * enemies counts as a failure.
 */
using System.Numerics;
using Game.Ecs.Battle.Systems.Damage;
using Game.Ecs.Model;
using Korvane.ECS.Constants;

namespace Game.Tests.Battle;

public class EnemyGridTests
{
    private readonly Contexts _contexts = new();
    /// <summary>
    /// Battlers a test wants to pick from or move later. Spawn does not fill it, so a battler kept
    /// in a local stays out of the loops over this list.
    /// </summary>
    private readonly List<BattlerEntity> _battlers = [];

    /// <summary>The plain walk over the enemy team that the grid must agree with, ties included.</summary>
    private BattlerEntity? Walk(BattlerEntity origin, Vector3 from)
    {
        BattlerEntity? nearest = null;
        // The first eligible enemy replaces this, unless its squared distance is infinite: that is
        // not below MaxValue, so the walk can end with null.
        var best = float.MaxValue;
        foreach (var candidate in _contexts.battler.GetEntitiesWithTeam(ECSConstants.EnemyTeam))
        {
            // hasPosition has to be tested before the position is read below. The origin is left
            // out by reference, so an enemy asking for its neighbour does not find itself at
            // distance 0.
            if (!candidate.isAlive || !candidate.hasPosition || candidate.isDestroy || candidate == origin) continue;
            var distance = Vector3.DistanceSquared(from, candidate.position.Value);
            // Skipping on equality lets the earlier enemy in team order keep a tie. A NaN distance
            // fails this comparison and is taken, and with best then NaN, each later candidate is
            // taken too.
            if (distance >= best) continue;
            best = distance;
            nearest = candidate;
        }
        return nearest;
    }

    [Theory]
    [InlineData(60, 12, 1f, 1)]
    [InlineData(200, 20, 1f, 2)]
    [InlineData(120, 400, 1f, 3)]
    [InlineData(80, 9, 0.5f, 4)]
    [InlineData(150, 40, 0.05f, 5)]
    public void The_grid_finds_the_walks_nearest_enemy_through_moves_team_changes_deaths_and_reuse(int battlers, int side, float step, int seed)
    {
        var random = new System.Random(seed);
        // Points lie on a lattice two layers high, so equal distances come up often and tie order
        // is really tested. With side 40 and step 0.05 the whole crowd fits in under 2 units; with
        // side 400 it is spread thin.
        Vector3 Place() => new(random.Next(side) * step, random.Next(2) * step, random.Next(side) * step);
        for (var i = 0; i < battlers; i++) _battlers.Add(Spawn(random.Next(3) == 0 ? ECSConstants.AllyTeam : ECSConstants.EnemyTeam, Place()));
        // Built once, before the rounds, so from here on its answers depend on following the
        // changes.
        var grid = new EnemyGrid(_contexts.battler);

        for (var round = 0; round < 300; round++)
        {
            var battler = _battlers[random.Next(_battlers.Count)];
            // Values 5 to 7 fall to the default, so three rounds in eight are plain moves and the
            // rest change who is eligible.
            switch (random.Next(8))
            {
                case 0: battler.ReplaceTeam(battler.team.Value == ECSConstants.EnemyTeam ? ECSConstants.AllyTeam : ECSConstants.EnemyTeam); break;
                case 1: battler.isAlive = !battler.isAlive; break;
                case 2: battler.isDestroy = !battler.isDestroy; break;
                case 3:
                    if (battler.hasPosition) battler.RemovePosition();
                    else battler.AddPosition(Place());
                    break;
                case 4:
                    battler.Destroy();
                    _battlers.Remove(battler);
                    _battlers.Add(Spawn(ECSConstants.EnemyTeam, Place()));
                    break;
                default: battler.ReplacePosition(Place()); break;
            }
            // Battlers that have lost their position are filtered out because both searches start
            // from the origin's own position.
            foreach (var origin in _battlers.Where(b => b.hasPosition).Take(15))
                Assert.Same(Walk(origin, origin.position.Value), grid.Nearest(origin, origin.position.Value));
            // A point off the lattice, so the search does not start exactly on a battler. After a
            // destroy the origin below is the battler just destroyed, handed to both searches
            // alike.
            var anywhere = new Vector3((float)random.NextDouble() * side * step, 0, (float)random.NextDouble() * side * step);
            Assert.Same(Walk(battler, anywhere), grid.Nearest(battler, anywhere));
        }
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-40f, 3f)]
    [InlineData(3f, 900f)]
    [InlineData(-2000f, -2000f)]
    public void The_grid_answers_like_the_walk_from_inside_and_far_outside_the_ranks_after_everyone_moved(float x, float z)
    {
        // Integer division makes six rows of ten, 0.75 apart: x runs from 0 to 6.75 and z from 0
        // to 3.75.
        for (var i = 0; i < 60; i++) _battlers.Add(Spawn(ECSConstants.EnemyTeam, new Vector3(i % 10 * 0.75f, 0, i / 10 * 0.75f)));
        // One straggler far from the ranks stretches the area the enemies cover, leaving a wide
        // empty stretch between.
        _battlers.Add(Spawn(ECSConstants.EnemyTeam, new Vector3(300.25f, 0, -7.5f)));
        var grid = new EnemyGrid(_contexts.battler);
        var origin = Spawn(ECSConstants.AllyTeam, new Vector3(x, 0, z));
        Assert.Same(Walk(origin, origin.position.Value), grid.Nearest(origin, origin.position.Value));

        // The origin is not in the list and stays put, so its distance to each battler changes
        // while the ranks keep their shape.
        foreach (var battler in _battlers) battler.ReplacePosition(battler.position.Value + new Vector3(0.5f, 0, -0.25f));

        Assert.Same(Walk(origin, origin.position.Value), grid.Nearest(origin, origin.position.Value));
        Assert.Same(Walk(_battlers[0], _battlers[0].position.Value), grid.Nearest(_battlers[0], _battlers[0].position.Value));
    }

    [Fact]
    public void Of_two_enemies_at_one_distance_the_earlier_in_the_team_wins_also_after_one_left_and_came_back()
    {
        // Filler enemies, the closest about 141 away from the origin, which cannot win against the
        // pair at distance 1.
        for (var i = 0; i < 40; i++) _battlers.Add(Spawn(ECSConstants.EnemyTeam, new Vector3(100 + i * 10, 0, 100)));
        var left = Spawn(ECSConstants.EnemyTeam, new Vector3(-1, 0, 0));
        var right = Spawn(ECSConstants.EnemyTeam, new Vector3(1, 0, 0));
        var origin = Spawn(ECSConstants.AllyTeam, Vector3.Zero);
        var grid = new EnemyGrid(_contexts.battler);

        Assert.Same(left, grid.Nearest(origin, Vector3.Zero));
        left.ReplaceTeam(ECSConstants.AllyTeam);
        // This one has to leave after the left one, so that its earlier place is the one free for
        // the left one's return.
        _battlers[3].ReplaceTeam(ECSConstants.AllyTeam);
        left.ReplaceTeam(ECSConstants.EnemyTeam);
        // Back in the team, it took the place of the battler that left last, ahead of the right one.
        Assert.Same(Walk(origin, Vector3.Zero), grid.Nearest(origin, Vector3.Zero));
        Assert.Same(left, grid.Nearest(origin, Vector3.Zero));
        // Still at distance 1, so the tie holds during the detour as well; moving away and back
        // must not cost the left one its place.
        left.ReplacePosition(new Vector3(0, 0, 1));
        left.ReplacePosition(new Vector3(-1, 0, 0));
        Assert.Same(left, grid.Nearest(origin, Vector3.Zero));
        right.ReplaceTeam(ECSConstants.AllyTeam);
        right.ReplaceTeam(ECSConstants.EnemyTeam);
        Assert.Same(Walk(origin, Vector3.Zero), grid.Nearest(origin, Vector3.Zero));
    }

    public static TheoryData<string> SameValueReplaces => ["position", "team", "both", "moved then same", "left by team then same"];

    [Theory]
    [MemberData(nameof(SameValueReplaces))]
    public void Replacing_a_position_or_team_by_the_same_keeps_the_walks_answer_ties_included(string replaces)
    {
        for (var i = 0; i < 60; i++) _battlers.Add(Spawn(ECSConstants.EnemyTeam, new Vector3(i % 10, 0, 5 + i / 10)));
        var first = Spawn(ECSConstants.EnemyTeam, new Vector3(-1, 0, 0));
        var second = Spawn(ECSConstants.EnemyTeam, new Vector3(1, 0, 0));
        var origin = Spawn(ECSConstants.AllyTeam, Vector3.Zero);
        var grid = new EnemyGrid(_contexts.battler);
        Assert.Same(first, grid.Nearest(origin, Vector3.Zero));

        // The first of the pair is rewritten before the second, so a grid that reordered battlers
        // on a same-value write could show it in the tie.
        foreach (var battler in _battlers.Append(first).Append(second))
        {
            if (replaces is "position" or "both") battler.ReplacePosition(battler.position.Value);
            if (replaces is "team" or "both") battler.ReplaceTeam(battler.team.Value);
        }
        if (replaces == "moved then same")
        {
            // Now 3 away against the second's 1, so the second wins without a tie, and the
            // same-value write after it must not undo that.
            first.ReplacePosition(new Vector3(0, 0, 3));
            second.ReplacePosition(second.position.Value);
        }
        if (replaces == "left by team then same")
        {
            first.ReplaceTeam(ECSConstants.AllyTeam);
            second.ReplaceTeam(ECSConstants.EnemyTeam);
        }

        Assert.Same(Walk(origin, Vector3.Zero), grid.Nearest(origin, Vector3.Zero));
        // Agreeing with the walk is not enough here: this pins which of the pair wins. In the
        // three plain cases the tie at distance 1 stays with the first.
        Assert.Same(replaces is "moved then same" or "left by team then same" ? second : first, grid.Nearest(origin, Vector3.Zero));
        foreach (var battler in _battlers.Take(20))
            Assert.Same(Walk(battler, battler.position.Value), grid.Nearest(battler, battler.position.Value));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(3e7f)]
    public void Enemies_at_unusable_positions_give_the_walks_answer(float coordinate)
    {
        for (var i = 0; i < 40; i++) _battlers.Add(Spawn(ECSConstants.EnemyTeam, new Vector3(i % 7, 0, i / 7)));
        var odd = Spawn(ECSConstants.EnemyTeam, new Vector3(coordinate, 0, 2));
        var grid = new EnemyGrid(_contexts.battler);
        var origin = _battlers[9];

        Assert.Same(Walk(origin, origin.position.Value), grid.Nearest(origin, origin.position.Value));
        // Asked from the odd place itself: at infinity each distance is infinite and the walk
        // returns null, so the grid must return null too.
        Assert.Same(Walk(odd, new Vector3(coordinate, 0, 2)), grid.Nearest(odd, new Vector3(coordinate, 0, 2)));
        // Once back at a usable place it must be found again: its squared distance to the query is
        // 0.02, against 0.32 for the nearest of the ranks at (3, 0, 2).
        odd.ReplacePosition(new Vector3(3.5f, 0, 2.5f));
        Assert.Same(odd, grid.Nearest(origin, new Vector3(3.4f, 0, 2.4f)));
    }

    private BattlerEntity Spawn(int team, Vector3 position)
    {
        var battler = _contexts.battler.CreateEntity();
        battler.AddTeam(team);
        battler.AddPosition(position);
        battler.isAlive = true;
        return battler;
    }
}
