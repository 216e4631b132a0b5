/*
 * Checks how an agent walks over a surface: speeding up, stopping, planning anew, keeping off
 * obstacles and other agents, and coping with floors that vanish. Each test lays out floors in a
 * NavFixture, rebuilds the surface, sends agents off with SetDestination and steps the host frame
 * by frame before looking at position, velocity and path. Floors count only after a rebuild,
 * whereas obstacles are added or moved afterwards without one. Agents from the fixture have a
 * radius of 0.3 unless told otherwise, which is where many of the expected distances come from.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Space;

namespace Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    /// <summary>
    /// The length of one host frame in seconds, used to work out the speed expected after a single
    /// step.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Measures on the ground plane only, so a difference in height does not count.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>
    /// The way through the corridor is about 33 units long. At speed 3.5 that takes some 9.5
    /// seconds, or 570 frames, and at speed 1 some 2000 frames, so both frame counts leave room for
    /// speeding up and slowing down.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 8f, 900)]
    [InlineData(1f, 1f, 2400)]
    public void An_agent_walks_through_the_corridor_into_the_other_room_and_stops_at_its_stopping_distance(float speed, float acceleration, int frames)
    {
        using var nav = NavFixture.TwoRoomsAndCorridor();
        var agent = nav.Agent(-4f, -4f);
        agent.Speed = speed;
        agent.Acceleration = acceleration;
        agent.StoppingDistance = 0.5f;
        var destination = NavFixture.At(-4f, 24f);

        Assert.True(agent.SetDestination(destination));
        for (var frame = 0; frame < frames; frame++)
        {
            nav.Frames(1);
            // Checked after each frame, because a corner cut for a moment would not show in the
            // final position.
            Assert.True(nav.Surface.TrySampleNearest(agent.Transform.Position, 0.01f, out _), $"Off the surface at {agent.Transform.Position}.");
        }

        Assert.InRange(FlatDistance(agent.Transform.Position, destination), 0.45f, 0.55f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Arriving does not drop the path, unlike a reset or a warp.
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void An_agent_speeds_up_by_its_acceleration_to_its_speed_and_faces_where_it_goes()
    {
        using var nav = new NavFixture();
        nav.Floor("room", 0f, 0f, 40f, 10f);
        nav.Surface.Rebuild();
        var agent = nav.Agent(-15f, 0f);
        agent.Speed = 2f;
        agent.Acceleration = 4f;
        agent.SetDestination(NavFixture.At(15f, 0f));

        nav.Frames(1);
        // One frame of acceleration from rest gives 4 / 60, about 0.067 units a second.
        Assert.Equal(4f * Frame, agent.Velocity.Length(), 1e-4f);

        // Full speed takes 2 / 4 = 0.5 seconds, or 30 frames. After 61 frames the agent has
        // covered only a few units of its 30, so it is not yet slowing down.
        nav.Frames(60);
        Assert.Equal(2f, agent.Velocity.Length(), 1e-4f);
        // An agent's forward is its local +Z. A dot product above 0.99 puts it within about 8
        // degrees of the way it walks, here +X.
        Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitZ, agent.Transform.Rotation), Vector3.UnitX) > 0.99f);
    }

    /// <summary>
    /// The first corner tells whether a path was planned again, since it is the point where the
    /// agent stood when planning. A shift of 0.05 keeps the old start at (-4, -4), while a shift of
    /// 1 starts from the present position.
    /// </summary>
    [Fact]
    public void A_destination_near_the_one_walked_to_keeps_the_path_and_a_farther_one_plans_anew()
    {
        using var nav = NavFixture.TwoRoomsAndCorridor();
        var agent = nav.Agent(-4f, -4f);
        agent.SetDestination(NavFixture.At(-4f, 24f));
        nav.Frames(30);

        Assert.True(agent.SetDestination(NavFixture.At(-4f, 24.05f)));
        Assert.Equal(NavFixture.At(-4f, -4f), agent.Corners[0]);

        Assert.True(agent.SetDestination(NavFixture.At(-3f, 24f)));
        Assert.Equal(agent.Transform.Position, agent.Corners[0]);
    }

    /// <summary>
    /// After 30 frames the agent has left (-4, -4), so a path kept from before would still begin
    /// there and fail the check on the first corner. Sending it to the very same destination rules
    /// out a new plan caused by a changed target.
    /// </summary>
    [Theory]
    [InlineData("reset")]
    [InlineData("disable")]
    [InlineData("warp")]
    public void Resetting_disabling_or_warping_forgets_the_path_so_the_same_destination_plans_again(string how)
    {
        using var nav = NavFixture.TwoRoomsAndCorridor();
        var agent = nav.Agent(-4f, -4f);
        var destination = NavFixture.At(-4f, 24f);
        agent.SetDestination(destination);
        nav.Frames(30);

        switch (how)
        {
            case "reset":
                agent.ResetPath();
                break;
            case "disable":
                agent.Enabled = false;
                agent.Enabled = true;
                break;
            case "warp":
                // A warp is a plain write to the transform, which the agent has to notice by
                // itself.
                agent.Transform.Position = NavFixture.At(2f, 2f);
                break;
        }
        if (how != "warp") Assert.False(agent.HasPath);

        Assert.True(agent.SetDestination(destination));
        Assert.Equal(agent.Transform.Position, agent.Corners[0]);
        // The first corner must be the point warped to, so the agent was not pulled back to its
        // old path.
        if (how == "warp") Assert.Equal(NavFixture.At(2f, 2f), agent.Corners[0]);
    }

    [Fact]
    public void A_warp_stops_the_agent_where_it_was_put()
    {
        using var nav = NavFixture.TwoRoomsAndCorridor();
        var agent = nav.Agent(-4f, -4f);
        agent.SetDestination(NavFixture.At(4f, 4f));
        nav.Frames(30);

        agent.Transform.Position = NavFixture.At(-2f, 3f);
        // These frames give the agent the chance to walk on, so an exact match afterwards shows
        // that it has dropped its old destination.
        nav.Frames(10);

        Assert.False(agent.HasPath);
        Assert.Equal(NavFixture.At(-2f, 3f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>
    /// Start and end coincide, so there is no direction to walk in. A NaN from normalizing a
    /// zero-length leg would fail both comparisons.
    /// </summary>
    [Fact]
    public void An_agent_sent_to_where_it_stands_stays_there()
    {
        using var nav = NavFixture.TwoRoomsAndCorridor();
        var agent = nav.Agent(1f, 1f);

        Assert.True(agent.SetDestination(NavFixture.At(1f, 1f)));
        nav.Frames(10);

        Assert.Equal(NavFixture.At(1f, 1f), agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>
    /// Two agents of radius 0.3 touch at 0.6 apart, and 0.55 allows for a slight overlap. Neither
    /// has a destination, so with avoidance off nothing may change the 0.1 between them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Agents_on_one_spot_part_only_with_avoidance_on(bool avoidance)
    {
        using var nav = new NavFixture();
        nav.Floor("room", 0f, 0f, 10f, 10f);
        nav.Surface.Rebuild();
        var first = nav.Agent(0f, 0f);
        var second = nav.Agent(0.1f, 0f);
        first.Avoidance = second.Avoidance = avoidance;

        nav.Frames(60);

        var apart = FlatDistance(first.Transform.Position, second.Transform.Position);
        if (avoidance) Assert.True(apart >= 0.55f, $"Only {apart} apart.");
        else Assert.Equal(0.1f, apart, 1e-5f);
    }

    /// <summary>
    /// The obstacle appears after the path was planned straight through its place, so the agent has
    /// to react while under way. With offset 0 both ways round are equally long, and 0.05 makes one
    /// slightly shorter.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    public void An_agent_never_steps_into_an_obstacle_that_stands_up_across_its_path_and_goes_round_it(float offset)
    {
        using var nav = new NavFixture();
        nav.Floor("room", 0f, 0f, 10f, 10f);
        nav.Surface.Rebuild();
        var agent = nav.Agent(-4f, 0f);
        var destination = NavFixture.At(4f, 0f);
        agent.SetDestination(destination);
        var obstacle = nav.Obstacle(0f, offset, 0.5f);

        for (var frame = 0; frame < 300; frame++)
        {
            nav.Frames(1);
            agent.SetDestination(destination);
            // The agent's centre must stay 0.5 + 0.3 = 0.8 from the obstacle's centre, its radius
            // added to the agent's.
            Assert.True(FlatDistance(agent.Transform.Position, obstacle.Position) >= 0.8f - 1e-4f, $"Inside the obstacle at {agent.Transform.Position}.");
        }

        Assert.True(FlatDistance(agent.Transform.Position, destination) < 0.01f, $"Stuck at {agent.Transform.Position}.");
    }

    /// <summary>
    /// The first obstacle lies on the straight line and the second holds the destination at its
    /// centre. The path can therefore only end at the second one's edge, 0.5 + 0.3 = 0.8 from that
    /// centre, and the agent must come to rest there.
    /// </summary>
    [Fact]
    public void An_agent_walks_round_an_obstacle_to_stand_at_the_edge_of_one_it_is_sent_into()
    {
        using var nav = new NavFixture();
        nav.Floor("room", 0f, 0f, 10f, 10f);
        nav.Surface.Rebuild();
        nav.Obstacle(0f, 0f, 0.5f);
        var target = nav.Obstacle(3f, 0f, 0.5f);
        var agent = nav.Agent(-3f, 0f);

        Assert.True(agent.SetDestination(target.Position));
        nav.Frames(300);

        Assert.InRange(FlatDistance(agent.Transform.Position, target.Position), 0.8f - 1e-3f, 0.9f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Theory]
    [InlineData("goes")]
    [InlineData("moves off")]
    public void An_agent_that_stopped_beside_an_obstacle_walks_on_to_the_same_destination_once_the_obstacle_goes_or_moves_off(string change)
    {
        using var nav = new NavFixture();
        nav.Floor("room", 0f, 0f, 10f, 10f);
        nav.Surface.Rebuild();
        // A crowd round the point walked to, and the walker's target standing in it.
        var crowd = nav.Obstacle(3f, 0f, 1.5f);
        var target = nav.Obstacle(3f, 0f, 0.3f);
        var agent = nav.Agent(-3f, 0f);
        agent.StoppingDistance = 0.2f;
        for (var frame = 0; frame < 300; frame++)
        {
            agent.SetDestination(target.Position);
            nav.Frames(1);
        }
        // The crowd keeps the walker 1.5 + 0.3 = 1.8 from the shared centre. Being more than 1.5
        // away shows that the crowd stopped it and not the smaller target, which would let it come
        // within 0.85.
        Assert.True(FlatDistance(agent.Transform.Position, target.Position) > 1.5f, $"Not held off by the crowd: {agent.Transform.Position}.");

        if (change == "goes") crowd.Enabled = false;
        else crowd.Transform.Position = NavFixture.At(3f, 4f);
        // The walker is sent to the same point every frame, as a follower is.
        for (var frame = 0; frame < 300; frame++)
        {
            agent.SetDestination(target.Position);
            nav.Frames(1);
        }

        // The target's own reach is 0.3 + 0.3 = 0.6. The upper bound adds the stopping distance of
        // 0.2 and a slack of 0.05.
        Assert.InRange(FlatDistance(agent.Transform.Position, target.Position), 0.6f - 1e-3f, 0.6f + 0.2f + 0.05f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>
    /// The agent stands on the right floor, which spans x from 8 to 12, when that floor is switched
    /// off and the surface rebuilt.
    /// </summary>
    [Fact]
    public void A_rebuild_that_takes_away_the_floor_under_an_agent_leaves_it_standing_where_it_is()
    {
        using var nav = new NavFixture();
        nav.Floor("left", 0f, 0f, 4f, 4f);
        var right = nav.Floor("right", 10f, 0f, 4f, 4f);
        nav.Surface.Rebuild();
        var agent = nav.Agent(9f, -1f);
        agent.SetDestination(NavFixture.At(11f, 1f));
        nav.Frames(10);
        var standing = agent.Transform.Position;

        right.SetActive(false);
        nav.Surface.Rebuild();
        nav.Frames(10);

        Assert.Equal(standing, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The point (0, 0) is still on the left floor, so it is the agent's own place off the
        // surface that makes this fail.
        Assert.False(agent.SetDestination(NavFixture.At(0f, 0f)));
    }

    /// <summary>
    /// With the surface disabled, the agent and the obstacle find none to join when they are made,
    /// so enabling it has to pick them up. The destination is the obstacle's centre, which still
    /// gives a path, up to its edge.
    /// </summary>
    [Fact]
    public void Agents_and_obstacles_made_before_the_surface_join_it()
    {
        using var nav = new NavFixture();
        nav.Surface.Enabled = false;
        var agent = nav.Agent(0f, 0f);
        nav.Obstacle(3f, 0f, 0.5f);
        nav.Floor("room", 0f, 0f, 10f, 10f);

        nav.Surface.Enabled = true;
        nav.Surface.Rebuild();

        Assert.Contains(agent, nav.Surface.Agents);
        Assert.Single(nav.Surface.Obstacles);
        Assert.True(agent.SetDestination(NavFixture.At(3f, 0f)));
    }

    [Fact]
    public void Walking_and_planning_anew_every_frame_allocate_nothing_once_warmed_up()
    {
        using var nav = NavFixture.TwoRoomsAndCorridor();
        nav.Obstacle(4f, 5f, 0.3f);
        // Twenty agents in rows of five fill a grid from (-4, -4) to (0, -1), all inside room A.
        var agents = Enumerable.Range(0, 20).Select(i => nav.Agent(-4f + i % 5, -4f + i / 5)).ToArray();
        Vector3[] targets = [NavFixture.At(-4f, 24f), NavFixture.At(4f, 4f), NavFixture.At(2f, 20f), NavFixture.At(-3f, -3f)];
        var frame = 0;
        void Step()
        {
            frame++;
            // Adding the frame number hands each agent the next of the four targets on every step,
            // so it cannot keep its old path.
            for (var i = 0; i < agents.Length; i++) agents[i].SetDestination(targets[(i + frame) % targets.Length]);
            nav.Frames(1);
        }
        // With the agents disabled, the same 120 frames measure what the host's loop allocates by
        // itself. The walking run is compared with that figure, not with zero.
        foreach (var agent in agents) agent.Enabled = false;
        nav.Frames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        nav.Frames(120);
        var without = GC.GetAllocatedBytesForCurrentThread() - before;
        foreach (var agent in agents) agent.Enabled = true;
        // This unmeasured round lets buffers grow to the size they need before counting starts.
        for (var i = 0; i < 120; i++) Step();

        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) Step();
        var walking = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(without, walking);
    }
}
