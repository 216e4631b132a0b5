/*
 * Drives the world's agent systems tick by tick and checks what passes between an agent entity and
 * its agent, in both directions. BattleWorld is given a RecordingAgentFactory, so the agents are
 * recorders that do not move by themselves, and a changed position comes from a test or a system.
 * SpawnWalker prepares an entity whose agent appears on the next tick, and Follower goes on to put
 * such an entity on a path. A test that needs the agent must therefore tick once before it reads
 * Created or agentRef, then change one side, tick again and read the other.
 */
using System.Numerics;
using Engine.Space;
using Game.Ai;
using Game.Ecs.Model;
using Game.Tests.Battle;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.Interfaces;
using R3;

namespace Game.Tests.Ai.Agents;

/// <summary>The agent systems of a real world host, with agents that write down what reaches them.</summary>
public sealed class AgentSystemsTests : IDisposable
{
    /// <summary>
    /// Seconds per tick. The path tests count on it: at speed 3 one tick covers 0.06, which is
    /// 0.006 of a path 10 long.
    /// </summary>
    private const float Delta = 0.02f;

    /// <summary>
    /// xUnit builds a new instance of this class for each test, so the list starts empty and
    /// Created[0] is the agent of the test's one walker.
    /// </summary>
    private readonly RecordingAgentFactory _agents = new();
    private readonly BattleWorld _battle;

    public AgentSystemsTests() => _battle = new BattleWorld(Delta, _agents);

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_mob_spawned_walking_gets_its_agent_next_tick_with_its_speed_the_factory_settings_and_avoidance()
    {
        var agentEntity = SpawnWalker(Vector3.Zero, maxSpeed: 2.5f);

        _battle.Tick();

        var agent = Assert.Single(_agents.Created);
        Assert.Same(agent, agentEntity.agentRef.Value);
        Assert.Equal($"Agent-For-Entity-{agentEntity.ID()}", agent.Name);
        Assert.Equal(agentEntity.ID(), agent.InitializedWith);
        Assert.Equal(2.5f, agent.Speed.Value);
        // A RecordingAgent starts with a stop distance of 1.5 and a turn speed of 10, so these
        // zeros must have been written to it during the tick.
        Assert.Equal(0f, agent.StopDistance.Value);
        Assert.Equal(0f, agent.TurnSpeed.Value);
        Assert.True(agent.Avoid.Value);
    }

    [Fact]
    public void An_entity_flagged_a_tick_after_its_creation_keeps_the_agent_defaults_until_a_value_is_replaced()
    {
        var agentEntity = _battle.Spawn(2, 100).linkedAgent.Value;
        agentEntity.ReplaceMaxSpeed(2.5f);
        _battle.Tick();

        // The speed was replaced before a tick that had no agent to receive it. The agent made now
        // therefore shows RecordingAgent's own 1 and 1.5, not 2.5.
        agentEntity.isSimpleAgent = true;
        _battle.Tick();
        var agent = Assert.Single(_agents.Created);
        Assert.Equal(1f, agent.Speed.Value);
        Assert.Equal(1.5f, agent.StopDistance.Value);

        agentEntity.ReplaceStopDistanceAgent(0.5f);
        _battle.Tick();
        Assert.Equal(0.5f, agent.StopDistance.Value);
        Assert.Equal(1f, agent.Speed.Value);
    }

    [Fact]
    public void Setting_the_flag_again_or_taking_it_off_and_on_makes_no_second_agent()
    {
        var agentEntity = SpawnWalker(Vector3.Zero);
        _battle.Tick();

        agentEntity.isSimpleAgent = true;
        _battle.Tick();
        // Off and on again between two ticks: the next tick finds the entity flagged and still
        // holding the agent of the first one.
        agentEntity.isSimpleAgent = false;
        agentEntity.isSimpleAgent = true;
        _battle.Tick();

        var agent = Assert.Single(_agents.Created);
        Assert.Same(agent, agentEntity.agentRef.Value);
    }

    [Fact]
    public void Turning_avoidance_off_on_a_live_agent_changes_nothing_on_the_agent()
    {
        var agentEntity = SpawnWalker(Vector3.Zero);
        _battle.Tick();

        agentEntity.isAvoidObstacles = false;
        _battle.Tick();

        Assert.True(_agents.Created[0].Avoid.Value);
    }

    [Fact]
    public void Every_replace_of_a_held_destination_reaches_the_agent_while_its_arrival_and_removal_send_nothing()
    {
        var agentEntity = SpawnWalker(Vector3.Zero);
        _battle.Tick();
        var target = new Vector3(4f, 0f, 1f);

        // The target is the same each time. Of the three replaces the first adds the component and
        // the other two are recorded, so an unchanged value is sent again too.
        for (var i = 0; i < 3; i++)
        {
            agentEntity.ReplaceFollowNavMeshPath(target);
            _battle.Tick();
        }
        agentEntity.RemoveFollowNavMeshPath();
        _battle.Tick();

        // The entity is in the group by its agent already, so the component's first arrival fires nothing.
        Assert.Equal([target, target], _agents.Created[0].Destinations);
    }

    [Fact]
    public void Each_tick_the_entity_takes_its_agent_velocity_position_and_rotation_and_keeps_the_final_position()
    {
        var agentEntity = SpawnWalker(Vector3.Zero);
        _battle.Tick();
        var agent = _agents.Created[0];
        var turned = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f);
        agent.Velocity = new Vector3(1f, 0f, 0f);
        agent.Position = new Vector3(2f, 0f, 3f);
        agent.Rotation = turned;
        // The tick that made the agent may already have called Check, so the count is compared
        // with this value and not with zero.
        var checks = agent.Checks;

        _battle.Tick();

        Assert.Equal(checks + 1, agent.Checks);
        Assert.Equal(new Vector3(1f, 0f, 0f), agentEntity.velocity.Value);
        Assert.Equal(new Vector3(2f, 0f, 3f), agentEntity.position.Value);
        Assert.Equal(turned, agentEntity.rotation.Value);
        // This is the position just taken from the agent, not the one held before the tick, so it
        // has to be stored after the agent's position is copied in.
        Assert.Equal(new Vector3(2f, 0f, 3f), agentEntity.previousFramePosition.Value);
    }

    [Fact]
    public void The_behaviour_machine_ticks_with_the_frame_delta_once_the_agent_exists()
    {
        var agentEntity = SpawnWalker(Vector3.Zero);
        var machine = new TickingMachine();
        agentEntity.ReplaceAiBehaviour(machine);

        // The agent is made in the first of these ticks and the machine already gets its delta in
        // that same tick, hence two entries.
        _battle.Tick(2);

        Assert.Equal([Delta, Delta], machine.Ticks);
    }

    [Fact]
    public void The_battlers_root_motion_buffers_are_cleared_every_tick()
    {
        // The simple agent flag is left off, so the clearing must not depend on an agent having
        // been made.
        var battler = _battle.Spawn(1, 100);
        var motion = new CountingMotion();
        battler.AddMoveProvider(motion);

        _battle.Tick(3);

        Assert.Equal(3, motion.Clears);
    }

    [Fact]
    public void A_destroyed_agent_entity_releases_its_transform_provider_and_disposes_its_agent()
    {
        var agentEntity = SpawnWalker(Vector3.Zero);
        _battle.Tick();
        var view = new FakeView();
        // Attached while the agent is alive, so that the destroying tick has both a provider to
        // release and an agent to dispose.
        agentEntity.AddPositionProvider(view);

        agentEntity.isDestroy = true;
        _battle.Tick();

        Assert.True(_agents.Created[0].Disposed);
        Assert.Contains("unlinked", view.Calls);
        Assert.False(agentEntity.IsEnabled);
    }

    [Fact]
    public void A_squad_member_aims_its_slot_times_the_offset_behind_the_sample_and_lands_on_it()
    {
        // The stored factor grows by 3 * 0.02 / 10 to 0.506, while the point aimed at lies one
        // such step further, at 0.512 or x = 5.12. Slot 2 stays 2 * 1.5 = 3 behind it, at 2.12.
        // That is only 0.02 away, less than the 0.06 of a full step, so the member lands on it
        // exactly.
        var agentEntity = Follower(new Vector3(2.10f, 0f, 0f), maxSpeed: 3f, factor: 0.5f, slot: 2, offset: 1.5f);

        _battle.Tick();

        Assert.Equal(2.12f, agentEntity.position.Value.X, 4);
        Assert.Equal(0.506f, agentEntity.path.Factor, 5);
        Assert.Equal(agentEntity.position.Value, _agents.Created[0].Position);
    }

    [Fact]
    public void A_follower_never_passes_its_sample_point_and_walks_at_full_speed_along_its_facing()
    {
        // A full step of 0.06 would lead from 5.08 to 5.14, past the sample at 5.12, so the move
        // is cut to 0.04. The velocity still reads the full 3, not 0.04 / 0.02 = 2.
        var agentEntity = Follower(new Vector3(5.08f, 0f, 0f), maxSpeed: 3f, factor: 0.5f, slot: 0, offset: 1f);

        _battle.Tick();

        Assert.Equal(5.12f, agentEntity.position.Value.X, 4);
        Assert.Equal(3f, agentEntity.velocity.Value.Length(), 4);
        Assert.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, agentEntity.rotation.Value), new NearVectors());
        Assert.Equal(agentEntity.rotation.Value, _agents.Created[0].Rotation);
    }

    [Fact]
    public void The_last_move_of_a_path_is_made_in_the_tick_that_ends_it()
    {
        // One tick adds 5 * 0.02 / 10 = 0.01 to 0.995 and so passes 1, the end of the path. The
        // same tick must still make the last step of 0.1, from 9.9 to 10, before the path is
        // removed.
        var agentEntity = Follower(new Vector3(9.9f, 0f, 0f), maxSpeed: 5f, factor: 0.995f, slot: 0, offset: 1f);

        _battle.Tick();

        Assert.Equal(new Vector3(10f, 0f, 0f), agentEntity.position.Value, new NearVectors());
        Assert.False(agentEntity.hasPath);
    }

    /// <summary>
    /// Two equal points, a single point, and equal points at zero speed: cases where progress
    /// cannot be had by dividing by the path's length.
    /// </summary>
    public static TheoryData<Vector3[], float> PathsWithoutLength => new()
    {
        { [new Vector3(2f, 0f, 2f), new Vector3(2f, 0f, 2f)], 3f },
        { [new Vector3(2f, 0f, 2f)], 3f },
        { [new Vector3(2f, 0f, 2f), new Vector3(2f, 0f, 2f)], 0f },
    };

    [Theory]
    [MemberData(nameof(PathsWithoutLength))]
    public void A_path_without_length_ends_at_once_with_the_agent_on_its_point(Vector3[] points, float maxSpeed)
    {
        var agentEntity = SpawnWalker(Vector3.Zero, maxSpeed);
        agentEntity.AddTeamPlaceId(1);
        _battle.Tick();
        agentEntity.AddPath([.. points], 0f, 1.5f);

        // The point is about 2.83 away and a step at speed 3 is 0.06, so the entity is put there,
        // not walked. Its slot 1 with offset 1.5 does not hold it back either.
        _battle.Tick();

        Assert.False(agentEntity.hasPath);
        Assert.Equal(new Vector3(2f, 0f, 2f), agentEntity.position.Value);
        Assert.Equal(new Vector3(2f, 0f, 2f), _agents.Created[0].Position);
    }

    /// <summary>
    /// Sets the flag and the speed in the same step as the spawn, so that the agent receives the
    /// speed when it is made. It does not tick, so agentRef is not to be read until the caller has
    /// done so.
    /// </summary>
    private AgentEntity SpawnWalker(Vector3 position, float maxSpeed = 1f)
    {
        var agentEntity = _battle.Spawn(2, 100, position).linkedAgent.Value;
        agentEntity.isSimpleAgent = true;
        agentEntity.ReplaceMaxSpeed(maxSpeed);
        return agentEntity;
    }

    /// <summary>A squad member along x from 0 to 10, its agent standing where it does.</summary>
    private AgentEntity Follower(Vector3 position, float maxSpeed, float factor, int slot, float offset)
    {
        var agentEntity = SpawnWalker(position, maxSpeed);
        agentEntity.AddTeamPlaceId(slot);
        _battle.Tick();
        // A RecordingAgent starts at the origin and the entity takes its agent's position each
        // tick, so without this line the follower would be pulled to zero.
        _agents.Created[0].Position = position;
        // Added after the tick that makes the agent, so the factor is still untouched when the
        // test runs its own tick.
        agentEntity.AddPath([Vector3.Zero, new Vector3(10f, 0f, 0f)], factor, offset);
        return agentEntity;
    }

    /// <summary>
    /// Keeps each delta it is ticked with; the other members do nothing, as the test only counts
    /// ticks.
    /// </summary>
    private sealed class TickingMachine : IAiStateMachine
    {
        public List<float> Ticks { get; } = [];

        public string ActualStateName => "";

        public void OnTick(float deltaTime) => Ticks.Add(deltaTime);

        public void PutAction(short layer, int priority, (IBehaviourCheckTrigger Trigger, IBehaviourState State) data)
        {
        }

        public void Dispose()
        {
        }
    }

    /// <summary>
    /// Counts the calls of ClearBuffer; its two properties keep their default values throughout.
    /// </summary>
    private sealed class CountingMotion : IMovementDataProvider
    {
        public int Clears { get; private set; }

        public ReadOnlyReactiveProperty<Vector3> DeltaMove { get; } = new ReactiveProperty<Vector3>();

        public ReadOnlyReactiveProperty<Quaternion> DeltaRotation { get; } = new ReactiveProperty<Quaternion>();

        public void ClearBuffer() => Clears++;
    }
}
