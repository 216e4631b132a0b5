using System.Numerics;
using Engine.Di;
using Engine.Navigation;
using Engine.Scenes;
using Engine.Space;
using Game.Ecs.Model;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.Ai.Agents;

/// <summary>
/// One battler's presence on the surface: a walker that others avoid while following or waiting, a standing obstacle
/// that walkers path around, or an obstacle that moves itself straight towards its destination. Every agent is 0.3
/// across whatever the battler's configured radius, and the turn speed drives nothing.
/// </summary>
public sealed class Agent : Component, IAgent
{
    private const float ArrivedDistance = 0.05f;
    private const float ArrivalTolerance = 0.01f;
    private const long NoComeback = -1;

    [Inject] private IECSContext _context = null!;
    private NavAgent _meshAgent = null!;
    private NavObstacle _navObstacle = null!;
    private AgentState _state = AgentState.None;
    private readonly CompositeDisposable _disposable = new();
    private Vector3? _destination;
    private long _comebackAfterFrame = NoComeback;

    public ReactiveProperty<float> Speed { get; } = new(1f);

    public ReactiveProperty<float> TurnSpeed { get; } = new(10f);

    public ReactiveProperty<float> StopDistance { get; } = new(1.5f);

    /// <summary>The walker's radius and the obstacle's; nothing writes it.</summary>
    public ReactiveProperty<float> Radius { get; } = new(0.3f);

    public Vector3 Velocity { get; private set; }

    public ReactiveProperty<bool> Avoid { get; } = new(true);

    public AgentState State
    {
        get => _state;
        set
        {
            if (_state == value) return;
            var previous = _state;
            _state = value;
            ChangeState(previous, value);
        }
    }

    public Vector3 Destination => _destination ?? Transform.Position;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void Initialize(long agentId)
    {
        var entity = _context.Context.agent.GetEntityWithId(agentId);
        Transform.SetPositionAndRotation(entity.position.Value, entity.rotation.Value);
        CreateMeshAgent();
        CreateObstacle();
    }

    public void SetDestination(Vector3? destination)
    {
        _destination = destination;
        if (destination is { } point && _meshAgent.Enabled) _meshAgent.SetDestination(point);
    }

    public void Check() => Velocity = _meshAgent.Velocity;

    public bool WasGoneToDestination() =>
        Vector3.Distance(Destination, Transform.Position) < StopDistance.Value + ArrivalTolerance;

    public void Stop() => _meshAgent.ResetPath();

    public void Dispose()
    {
        // The object goes at the end of the frame; a comeback still waiting must not run before that.
        _comebackAfterFrame = NoComeback;
        _disposable.Dispose();
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Brings the walker back once a frame has passed since it stood as an obstacle; then moves an obstacle that follows.</summary>
    protected override void Update()
    {
        if (_comebackAfterFrame != NoComeback && SceneObject.Host.Time.FrameCount > _comebackAfterFrame)
        {
            _comebackAfterFrame = NoComeback;
            _meshAgent.Enabled = true;
        }
        if (_state == AgentState.FollowAsObstacle && _destination is { } destination) MoveAsObstacle(destination);
    }

    /// <summary>The offset is not normalised, so the agent slows as it closes in.</summary>
    private void MoveAsObstacle(Vector3 destination)
    {
        var position = Transform.Position;
        var offset = destination - position;
        if (offset.Length() <= ArrivedDistance)
        {
            Velocity = Vector3.Zero;
            return;
        }
        Velocity = offset * Speed.Value;
        Transform.SetPositionAndRotation(position + Velocity * SceneObject.Host.Time.DeltaTime, SpaceMath.LookRotation(offset, Vector3.UnitY));
    }

    private void CreateMeshAgent()
    {
        _meshAgent = SceneObject.AddComponent<NavAgent>();
        _meshAgent.Enabled = false;
        Speed.Subscribe(_meshAgent, static (speed, agent) =>
        {
            agent.Speed = speed;
            agent.Acceleration = speed * speed;
        }).AddTo(_disposable);
        StopDistance.Subscribe(_meshAgent, static (distance, agent) => agent.StoppingDistance = distance).AddTo(_disposable);
        Radius.Subscribe(_meshAgent, static (radius, agent) => agent.Radius = radius).AddTo(_disposable);
        Avoid.Subscribe(_meshAgent, static (avoid, agent) => agent.Avoidance = avoid).AddTo(_disposable);
    }

    private void CreateObstacle()
    {
        _navObstacle = SceneObject.AddComponent<NavObstacle>();
        _navObstacle.Enabled = false;
        Radius.Subscribe(_navObstacle, static (radius, obstacle) => obstacle.Radius = radius).AddTo(_disposable);
    }

    /// <summary>A newer change always drops a comeback still waiting, so any order of changes within a frame ends in the last state.</summary>
    private void ChangeState(AgentState previous, AgentState next)
    {
        _comebackAfterFrame = NoComeback;
        switch (next)
        {
            case AgentState.None:
                _meshAgent.Enabled = false;
                _navObstacle.Enabled = false;
                break;
            case AgentState.Wait or AgentState.Follow:
                _navObstacle.Enabled = false;
                // The carved hole goes first, so the walker does not wake inside its own obstacle.
                if (previous == AgentState.Obstacle) _comebackAfterFrame = SceneObject.Host.Time.FrameCount;
                else _meshAgent.Enabled = true;
                break;
            case AgentState.Obstacle or AgentState.FollowAsObstacle:
                _meshAgent.Enabled = false;
                _navObstacle.Enabled = true;
                break;
        }
    }
}
