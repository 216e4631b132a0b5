/*
 * Checks the walkable surface itself: joining floors into islands, finding paths, sampling the
 * nearest point and refusing bad floors. Each test places floors through a NavFixture, calls
 * Rebuild and then queries the surface directly, with no frames run and no agents involved.
 * Obstacles are added after the rebuild and still shape the paths found. A search that is blocked
 * by an obstacle succeeds with a partial path, while one whose ends lie off the surface or on
 * separate islands fails.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Scenes;

namespace Engine.Tests.Navigation;

public sealed class NavSurfaceTests
{
    /// <summary>
    /// Compares by distance, because corners worked out from edges and radii may differ in their
    /// last digits.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>Every leg of the path keeps at least <paramref name="reach"/> from <paramref name="centre"/> on the ground.</summary>
    private static void AssertClearOf(ReadOnlySpan<Vector3> corners, Vector3 centre, float reach)
    {
        var c = new Vector2(centre.X, centre.Z);
        // A leg joins corner i - 1 to corner i, so a path of fewer than two corners has nothing to
        // check.
        for (var i = 1; i < corners.Length; i++)
        {
            var a = new Vector2(corners[i - 1].X, corners[i - 1].Z);
            var b = new Vector2(corners[i].X, corners[i].Z);
            var ab = b - a;
            // Projects the centre onto the leg and clamps to its ends, so t marks the leg's
            // closest point. For a leg from (0, 0) to (4, 0) and a centre at (1, 3), t is 4 / 16 =
            // 0.25, the closest point is (1, 0) and the miss is 3.
            var t = Math.Clamp(Vector2.Dot(c - a, ab) / ab.LengthSquared(), 0f, 1f);
            var miss = Vector2.Distance(a + ab * t, c);
            Assert.True(miss >= reach - 1e-3f, $"Leg {i} passes {miss} from the obstacle, inside {reach}: {string.Join(" ", corners.ToArray())}.");
        }
    }

    /// <summary>
    /// The corridor spans z from 5 to 15 without overlap and from 4 to 16 with an overlap of 1. The
    /// bends are the same in both cases, because inside the rooms the corridor's side is no wall.
    /// They lie on its nearer side, x = 3.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Rooms_joined_by_a_corridor_that_touches_or_overlaps_them_give_a_path_pulled_tight_round_the_corridor_corners(float overlap)
    {
        using var nav = NavFixture.TwoRoomsAndCorridor(overlap);
        var path = new NavPath();

        Assert.True(nav.Surface.TryFindPath(NavFixture.At(-4f, -4f), NavFixture.At(-4f, 24f), path));

        Assert.Equal(1, nav.Surface.IslandCount);
        Assert.False(path.IsPartial);
        Assert.Equal(4, path.Count);
        AssertNear(NavFixture.At(-4f, -4f), path.Corners[0]);
        AssertNear(NavFixture.At(3f, 5f), path.Corners[1]);
        AssertNear(NavFixture.At(3f, 15f), path.Corners[2]);
        AssertNear(NavFixture.At(-4f, 24f), path.Corners[3]);
    }

    [Fact]
    public void A_walker_of_some_radius_keeps_that_far_from_the_corridor_corners()
    {
        using var nav = NavFixture.TwoRoomsAndCorridor();
        var path = new NavPath();

        Assert.True(nav.Surface.TryFindPath(NavFixture.At(-4f, -4f), NavFixture.At(-4f, 24f), 0.3f, path));

        Assert.Equal(4, path.Count);
        // The radius of 0.3 moves the bend inwards from the corridor's side at x = 3, while z
        // stays on the line where room and corridor meet.
        AssertNear(NavFixture.At(3.3f, 5f), path.Corners[1]);
        AssertNear(NavFixture.At(3.3f, 15f), path.Corners[2]);
    }

    [Fact]
    public void A_point_in_the_same_room_is_reached_in_a_straight_line()
    {
        using var nav = NavFixture.TwoRoomsAndCorridor();
        var path = new NavPath();

        Assert.True(nav.Surface.TryFindPath(NavFixture.At(-4f, -4f), NavFixture.At(4f, 3f), path));

        Assert.Equal([NavFixture.At(-4f, -4f), NavFixture.At(4f, 3f)], path.ToArray());
    }

    /// <summary>
    /// The left floor ends at x = 2 and the right one begins at x = 8. The failed search must leave
    /// the path empty.
    /// </summary>
    [Fact]
    public void Floors_that_do_not_touch_are_two_islands_with_no_path_between_them()
    {
        using var nav = new NavFixture();
        nav.Floor("left", 0f, 0f, 4f, 4f);
        nav.Floor("right", 10f, 0f, 4f, 4f);
        nav.Surface.Rebuild();
        var path = new NavPath();

        Assert.Equal(2, nav.Surface.IslandCount);
        Assert.NotEqual(nav.Surface.IslandAt(NavFixture.At(0f, 0f)), nav.Surface.IslandAt(NavFixture.At(10f, 0f)));
        Assert.False(nav.Surface.TryFindPath(NavFixture.At(0f, 0f), NavFixture.At(10f, 0f), path));
        Assert.Equal(0, path.Count);
    }

    /// <summary>
    /// The floor reaches 2 units from its centre. The first two rows put the far point at either
    /// end of the path, and the third shows that 1.5 units beyond the edge is already too far.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 30f)]
    [InlineData(0f, 30f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 3.5f)]
    public void A_path_from_or_to_a_point_far_off_the_surface_fails(float fromX, float fromZ, float toX, float toZ)
    {
        using var nav = new NavFixture();
        nav.Floor("floor", 0f, 0f, 4f, 4f);
        nav.Surface.Rebuild();

        Assert.False(nav.Surface.TryFindPath(NavFixture.At(fromX, fromZ), NavFixture.At(toX, toZ), new NavPath()));
    }

    /// <summary>
    /// From (3, 0) the edge is 1 unit away, found within 2 but not within 0.5, and then the point
    /// asked for comes back. A point on the floor is its own nearest. From (3, 3) the corner (2, 2)
    /// is about 1.414 away, just inside 1.5.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 2f, true, 2f, 0f)]
    [InlineData(1f, 1f, 0.1f, true, 1f, 1f)]
    [InlineData(3f, 0f, 0.5f, false, 3f, 0f)]
    [InlineData(3f, 3f, 1.5f, true, 2f, 2f)]
    public void The_nearest_walkable_point_is_found_within_the_distance_asked(float x, float z, float within, bool found, float nearX, float nearZ)
    {
        using var nav = new NavFixture();
        nav.Floor("floor", 0f, 0f, 4f, 4f);
        nav.Surface.Rebuild();

        Assert.Equal(found, nav.Surface.TrySampleNearest(NavFixture.At(x, z), within, out var nearest));
        AssertNear(NavFixture.At(nearX, nearZ), nearest);
    }

    [Fact]
    public void A_path_goes_round_an_obstacle_in_the_mouth_of_a_corridor()
    {
        using var nav = new NavFixture();
        nav.Floor("room A", 0f, 0f, 10f, 10f);
        nav.Floor("room B", 0f, 20f, 10f, 10f);
        nav.Floor("corridor", 0f, 10f, 4f, 10f);
        nav.Surface.Rebuild();
        // With a walker of radius 0.3 the obstacle blocks x from -0.6 to 1.0 at the mouth. The
        // walker's centre can use x from -1.7 to 1.7 in the corridor, so a gap is left on both
        // sides.
        var obstacle = nav.Obstacle(0.2f, 5f, 0.5f);
        var path = new NavPath();

        Assert.True(nav.Surface.TryFindPath(NavFixture.At(0f, -4f), NavFixture.At(0f, 24f), 0.3f, path));

        Assert.False(path.IsPartial);
        // More than a start and an end means that the path bends at least once.
        Assert.True(path.Count > 2);
        AssertClearOf(path.Corners, obstacle.Position, 0.8f);
        AssertNear(NavFixture.At(0f, 24f), path.End);
        // Going round the obstacle must not push a bend through the corridor's wall.
        foreach (var corner in path.Corners) Assert.True(nav.Surface.TrySampleNearest(corner, 1e-3f, out _), $"{corner} is off the surface.");
    }

    /// <summary>
    /// The corridor reaches only 0.5 to either side, less than the 0.8 that the obstacle and the
    /// walker need, so nothing gets past. The search still returns true, with a partial path that
    /// stops short of room B.
    /// </summary>
    [Fact]
    public void A_corridor_that_an_obstacle_fills_is_walked_up_to_the_obstacle()
    {
        using var nav = new NavFixture();
        nav.Floor("room A", 0f, 0f, 10f, 10f);
        nav.Floor("room B", 0f, 20f, 10f, 10f);
        nav.Floor("corridor", 0f, 10f, 1f, 10f);
        nav.Surface.Rebuild();
        var obstacle = nav.Obstacle(0f, 10f, 0.5f);
        var path = new NavPath();

        Assert.True(nav.Surface.TryFindPath(NavFixture.At(0f, -4f), NavFixture.At(0f, 24f), 0.3f, path));

        Assert.True(path.IsPartial);
        AssertClearOf(path.Corners, obstacle.Position, 0.8f);
        // The path comes up from lower z, so it ends just before 10 - 0.8 = 9.2 and at most 0.1
        // earlier.
        Assert.True(path.End.Z < 10f - 0.8f && path.End.Z > 10f - 0.9f, $"The path ends at {path.End}.");
    }

    /// <summary>
    /// The two rows aim at the obstacle's centre, where no side is nearer than another, and at a
    /// point about 0.22 off it. Both must end between 0.8 and 0.9 from the centre.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(3.2f, 0.1f)]
    public void A_destination_inside_an_obstacle_gives_a_path_that_ends_at_its_edge(float targetX, float targetZ)
    {
        using var nav = new NavFixture();
        nav.Floor("room", 0f, 0f, 10f, 10f);
        nav.Surface.Rebuild();
        var obstacle = nav.Obstacle(3f, 0f, 0.5f);
        var path = new NavPath();

        Assert.True(nav.Surface.TryFindPath(NavFixture.At(-3f, 0f), NavFixture.At(targetX, targetZ), 0.3f, path));

        Assert.True(path.IsPartial);
        var reach = Vector3.Distance(path.End, obstacle.Position);
        Assert.InRange(reach, 0.8f, 0.9f);
        AssertClearOf(path.Corners, obstacle.Position, 0.8f);
    }

    /// <summary>
    /// Start and end are both kept, so the path has two equal corners and not one.
    /// </summary>
    [Fact]
    public void A_path_from_a_point_to_itself_has_zero_length()
    {
        using var nav = new NavFixture();
        nav.Floor("room", 0f, 0f, 10f, 10f);
        nav.Surface.Rebuild();
        var path = new NavPath();

        Assert.True(nav.Surface.TryFindPath(NavFixture.At(1f, 1f), NavFixture.At(1f, 1f), path));

        Assert.Equal([NavFixture.At(1f, 1f), NavFixture.At(1f, 1f)], path.ToArray());
    }

    /// <summary>
    /// Turned by 90 degrees, the floor of 2 by 10 spans x from -5 to 5 and z from -1 to 1. That
    /// puts (4.5, 0) on it and (0, 4.5) well off it. The inactive floor adds no cell, and a point
    /// off the surface has island -1.
    /// </summary>
    [Fact]
    public void Floors_are_placed_by_their_objects_and_only_active_ones_count()
    {
        using var nav = new NavFixture();
        var turned = nav.Floor("turned", 0f, 0f, 2f, 10f);
        turned.Transform.Rotation = Engine.Space.SpaceMath.Euler(0f, 90f, 0f);
        nav.Floor("hidden", 20f, 0f, 4f, 4f).SetActive(false);
        nav.Surface.Rebuild();

        Assert.Equal(1, nav.Surface.CellCount);
        Assert.True(nav.Surface.TrySampleNearest(NavFixture.At(4.5f, 0f), 1e-3f, out _));
        Assert.False(nav.Surface.TrySampleNearest(NavFixture.At(0f, 4.5f), 0.5f, out _));
        Assert.Equal(-1, nav.Surface.IslandAt(NavFixture.At(20f, 0f)));
    }

    /// <summary>
    /// The rows hold x and y in turn: only two points, three points on one line, and five points
    /// with a dent at (1, 0.5).
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 1f, 0f })]
    [InlineData(new[] { 0f, 0f, 2f, 0f, 1f, 0f })]
    [InlineData(new[] { 0f, 0f, 2f, 0f, 1f, 0.5f, 2f, 2f, 0f, 2f })]
    public void A_floor_outline_that_is_not_a_convex_polygon_is_refused_naming_the_floor(float[] coordinates)
    {
        using var nav = new NavFixture();
        var floor = new SceneObject("pit").AddComponent<NavFloor>();
        var corners = Enumerable.Range(0, coordinates.Length / 2).Select(i => new Vector2(coordinates[2 * i], coordinates[2 * i + 1])).ToArray();

        // The outline is refused as it is set, before any rebuild.
        var error = Assert.Throws<ArgumentException>(() => floor.SetOutline(corners));

        Assert.Contains("'pit'", error.Message);
    }

    /// <summary>
    /// The tilt comes from the object's rotation and not from the outline, so it is Rebuild that
    /// refuses the floor.
    /// </summary>
    [Fact]
    public void A_tilted_floor_stops_the_rebuild_naming_the_floor()
    {
        using var nav = new NavFixture();
        nav.Floor("ramp", 0f, 0f, 4f, 4f).Transform.Rotation = Engine.Space.SpaceMath.Euler(20f, 0f, 0f);

        var error = Assert.Throws<InvalidOperationException>(() => nav.Surface.Rebuild());

        Assert.Contains("'ramp'", error.Message);
    }
}
