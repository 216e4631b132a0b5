using System.Numerics;
using R3;

namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>
/// The navigation agent of one agent entity: a walker on the surface, a standing obstacle, or an obstacle that moves
/// itself towards its destination, by <see cref="State"/>. Writing the reactive settings configures it.
/// </summary>
public interface IAgent : IDisposable
{
    AgentState State { get; set; }

    /// <summary>The last destination given, or where the agent stands when none is set.</summary>
    Vector3 Destination { get; }

    /// <summary>Takes the start pose from the agent entity with this id; called once, before anything else.</summary>
    void Initialize(long agentId);

    /// <summary>Stores the destination; a walking agent also plans towards it. An empty value forgets it but keeps the walk.</summary>
    void SetDestination(Vector3? destination);

    /// <summary>Takes the walker's current velocity into <see cref="Velocity"/>.</summary>
    void Check();

    ReactiveProperty<float> Speed { get; }

    ReactiveProperty<float> TurnSpeed { get; }

    ReactiveProperty<float> StopDistance { get; }

    Vector3 Velocity { get; }

    ReactiveProperty<bool> Avoid { get; }

    /// <summary>Whether the agent stands closer to <see cref="Destination"/> than its stop distance.</summary>
    bool WasGoneToDestination();

    Vector3 Position { get; set; }

    Quaternion Rotation { get; set; }

    /// <summary>Drops the walker's current path; the destination stays.</summary>
    void Stop();
}
