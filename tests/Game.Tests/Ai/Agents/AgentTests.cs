/*
 * Checks how a real agent turns its state, destination and reactive settings into movement, with a
 * NavAgent as walker and a NavObstacle as obstacle on the same object. The constructor builds the
 * surface to walk on, and AgentAt spawns a battler and ticks once so that the systems make its
 * agent. The tests then write to the agent directly and, where an effect takes time, advance the
 * world by frames. The state decides which of the two components is enabled, and no state tested
 * here has both on.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Scenes;
using Game.Ai.Agents;
using Game.Ecs.Model;
using Game.Tests.Battle;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Ai.Agents;

/// <summary>Real agents of a real world host, on one floor of the host's surface.</summary>
public sealed class AgentTests : IDisposable
{
    /// <summary>
    /// The length of one frame in seconds, used to work out how far an agent moves in a single
    /// frame.
    /// </summary>
    private const float FrameDelta = 1f / 60f;

    /// <summary>
    /// Set up before the constructor body runs, so the world exists by the time the surface and the
    /// floor are made.
    /// </summary>
    private readonly BattleWorld _battle = new();

    public AgentTests()
    {
        var surface = new SceneObject("surface").AddComponent<NavSurface>();
        new SceneObject("floor").AddComponent<NavFloor>().SetRectangle(20f, 20f);
        // Comes last, since the surface has to be built from a floor that is already there.
        surface.Rebuild();
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_new_agent_stands_on_its_entity_as_neither_walker_nor_obstacle_under_the_kept_root()
    {
        var (entity, agent) = AgentAt(new Vector3(1f, 0f, 2f));

        Assert.Equal(new Vector3(1f, 0f, 2f), agent.Position);
        Assert.Equal(AgentState.None, agent.State);
        Assert.False(Walker(agent).Enabled);
        Assert.False(Obstacle(agent).Enabled);
        Assert.Equal($"Agent-For-Entity-{entity.id.Value}", agent.Name);
        Assert.Equal("==AgentsRoot===", agent.Transform.Parent!.SceneObject.Name);
    }

    [Fact]
    public void Walker_and_obstacle_are_every_one_a_little_wider_than_nothing_whatever_the_configured_radius()
    {
        var (entity, agent) = AgentAt(Vector3.Zero);

        Assert.Equal(0.3f, Walker(agent).Radius);
        Assert.Equal(0.3f, Obstacle(agent).Radius);
        // Makes sure the configured radius differs from 0.3; if they were equal, the two checks
        // above would prove nothing.
        Assert.NotEqual(0.3f, entity.radius.Value);
    }

    [Theory]
    [InlineData(AgentState.Wait, true, false)]
    [InlineData(AgentState.Follow, true, false)]
    [InlineData(AgentState.Obstacle, false, true)]
    [InlineData(AgentState.FollowAsObstacle, false, true)]
    [InlineData(AgentState.None, false, false)]
    public void Each_state_switches_the_walker_and_the_obstacle_at_once_from_a_walking_start(AgentState state, bool walks, bool stands)
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        // The start matters: coming from Obstacle the walker would return a frame late, and the
        // rows that expect it at once would fail.
        agent.State = AgentState.Follow;

        agent.State = state;

        Assert.Equal(walks, Walker(agent).Enabled);
        Assert.Equal(stands, Obstacle(agent).Enabled);
    }

    [Fact]
    public void After_standing_as_an_obstacle_the_walker_comes_back_one_frame_later_and_neither_is_on_in_between()
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        agent.State = AgentState.Obstacle;

        agent.State = AgentState.Wait;
        Assert.False(Obstacle(agent).Enabled);
        Assert.False(Walker(agent).Enabled);
        // Writing the same state again while the walker's return is pending must not cancel that
        // return.
        agent.State = AgentState.Wait;
        _battle.Frames(1);

        Assert.True(Walker(agent).Enabled);
    }

    [Fact]
    public void From_moving_as_an_obstacle_the_walker_comes_back_at_once()
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        // Unlike Obstacle, this state already moves the agent, and leaving it brings the walker
        // back without the frame of waiting.
        agent.State = AgentState.FollowAsObstacle;

        agent.State = AgentState.Follow;

        Assert.True(Walker(agent).Enabled);
        Assert.False(Obstacle(agent).Enabled);
    }

    [Fact]
    public void A_newer_state_overtakes_a_pending_comeback()
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        agent.State = AgentState.Obstacle;

        agent.State = AgentState.Follow;
        agent.State = AgentState.Obstacle;
        // The return would come after one frame, so two frames are enough to show that the later
        // Obstacle has cancelled it.
        _battle.Frames(2);

        Assert.False(Walker(agent).Enabled);
        Assert.True(Obstacle(agent).Enabled);
    }

    [Fact]
    public void A_comeback_pending_when_the_agent_is_disposed_does_nothing()
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        // Taken before the disposal, so that the component can still be examined when its object
        // is gone.
        var walker = Walker(agent);
        agent.State = AgentState.Obstacle;
        agent.State = AgentState.Follow;

        agent.Dispose();
        _battle.Frames(2);

        Assert.True(agent.SceneObject.IsDestroyed);
        Assert.False(walker.Enabled);
    }

    /// <summary>
    /// The offset is multiplied by the speed without being normalised, so the agent slows as it
    /// comes closer. At 0.06 and speed 2 the velocity is 0.12 and one frame moves it 0.12 / 60 =
    /// 0.002. At 0.05 it counts as there: no step, no velocity and no turn.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.06f, true)]
    public void Moving_as_an_obstacle_closes_in_by_the_unnormalised_offset_and_stops_within_five_hundredths(float offset, bool moves)
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        agent.Speed.Value = 2f;
        agent.State = AgentState.FollowAsObstacle;
        var rotation = agent.Rotation;
        agent.SetDestination(new Vector3(offset, 0f, 0f));

        _battle.FramesBetweenTicks(1);

        var step = moves ? offset * 2f * FrameDelta : 0f;
        Assert.Equal(step, agent.Position.X, 5);
        Assert.Equal(moves ? offset * 2f : 0f, agent.Velocity.X, 5);
        if (moves) Assert.Equal(new Vector3(1f, 0f, 0f), Vector3.Transform(Vector3.UnitZ, agent.Rotation), new NearVectors());
        else Assert.Equal(rotation, agent.Rotation);
    }

    [Fact]
    public void Moving_as_an_obstacle_without_a_destination_stands_still()
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        agent.State = AgentState.FollowAsObstacle;

        _battle.FramesBetweenTicks(3);

        Assert.Equal(Vector3.Zero, agent.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void A_walker_walks_to_its_destination_and_stop_keeps_the_destination()
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        agent.StopDistance.Value = 0f;
        agent.Speed.Value = 3f;
        agent.State = AgentState.Follow;
        agent.SetDestination(new Vector3(4f, 0f, 0f));

        // Thirty frames are half a second, at most 1.5 units at speed 3, so the agent is still on
        // its way to x = 4 when it is read.
        _battle.FramesBetweenTicks(30);
        agent.Check();
        Assert.True(agent.Position.X > 0.5f);
        Assert.True(agent.Velocity.X > 0f);

        agent.Stop();
        Assert.False(Walker(agent).HasPath);
        Assert.Equal(new Vector3(4f, 0f, 0f), agent.Destination);
        // Stop drops the walker's path only. The destination still lies well beyond the stop
        // distance of 0, so the agent has not arrived.
        Assert.False(agent.WasGoneToDestination());
    }

    [Fact]
    public void Clearing_the_destination_keeps_the_walk_and_counts_as_arrived()
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        agent.State = AgentState.Follow;
        agent.SetDestination(new Vector3(6f, 0f, 0f));

        // Null is not handed on to the walker, which keeps its path. Destination falls back to the
        // agent's own position, and a distance of zero counts as arrived.
        agent.SetDestination(null);

        Assert.True(Walker(agent).HasPath);
        Assert.Equal(agent.Position, agent.Destination);
        Assert.True(agent.WasGoneToDestination());
    }

    [Fact]
    public void A_destination_given_while_standing_is_kept_but_not_walked_to()
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        agent.State = AgentState.Obstacle;
        // The walker is off at this moment and gets no path. Its return does not send the kept
        // destination to it again, so a change of state alone starts no walk.
        agent.SetDestination(new Vector3(6f, 0f, 0f));

        agent.State = AgentState.Follow;
        _battle.Frames(2);

        Assert.False(Walker(agent).HasPath);
        Assert.Equal(new Vector3(6f, 0f, 0f), agent.Destination);
    }

    /// <summary>
    /// The limit is the stop distance plus 0.01 and is itself excluded: with 1.5, a distance of
    /// 1.505 is arrived and 1.51 is not. The hundredth lets an agent with stop distance 0 arrive at
    /// all without an exact hit.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.505f, true)]
    [InlineData(1.5f, 1.51f, false)]
    [InlineData(0f, 0.005f, true)]
    public void Arrival_is_closer_than_the_stop_distance_and_a_hundredth(float stopDistance, float distance, bool arrived)
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        agent.StopDistance.Value = stopDistance;
        agent.SetDestination(new Vector3(distance, 0f, 0f));

        Assert.Equal(arrived, agent.WasGoneToDestination());
    }

    [Fact]
    public void Speed_sets_the_walker_speed_and_its_square_as_acceleration_and_avoidance_touches_the_walker_only()
    {
        var (_, agent) = AgentAt(Vector3.Zero);

        agent.Speed.Value = 2f;
        agent.Avoid.Value = false;
        agent.TurnSpeed.Value = 720f;

        Assert.Equal(2f, Walker(agent).Speed);
        Assert.Equal(4f, Walker(agent).Acceleration);
        Assert.False(Walker(agent).Avoidance);
        Assert.Equal(0.3f, Obstacle(agent).Radius);
        // Compared with a fresh NavAgent, because TurnSpeed is not passed on: after 720 is written
        // the walker still has its default.
        Assert.Equal(new NavAgent().AngularSpeed, Walker(agent).AngularSpeed);
    }

    [Fact]
    public void Writing_the_position_and_rotation_moves_the_agent_at_once()
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        var turned = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);

        agent.Position = new Vector3(3f, 0f, 3f);
        agent.Rotation = turned;

        Assert.Equal(new Vector3(3f, 0f, 3f), agent.Transform.Position);
        Assert.Equal(turned, agent.Transform.Rotation);
    }

    [Fact]
    public void Disposing_destroys_the_agent_object_with_both_engine_components()
    {
        var (_, agent) = AgentAt(Vector3.Zero);
        var walker = Walker(agent);

        agent.Dispose();
        _battle.Frames(1);

        Assert.True(agent.SceneObject.IsDestroyed);
        Assert.True(walker.IsDestroyed);
    }

    /// <summary>
    /// The flag only asks for an agent; the tick makes it, so agentRef is read after that. The cast
    /// holds because this world is built without a recording factory.
    /// </summary>
    private (AgentEntity Entity, Agent Agent) AgentAt(Vector3 position)
    {
        var battler = _battle.Spawn(1, 100, position);
        var entity = battler.linkedAgent.Value;
        entity.isSimpleAgent = true;
        _battle.Tick();
        return (entity, (Agent)entity.agentRef.Value);
    }

    private static NavAgent Walker(Agent agent) => agent.Get<NavAgent>()!;

    private static NavObstacle Obstacle(Agent agent) => agent.Get<NavObstacle>()!;
}
