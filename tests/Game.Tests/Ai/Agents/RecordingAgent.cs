/*
 * Stands in for a real agent by storing what it is given: calls are counted or listed, and
 * properties return what was last written. It has no movement of its own, so a test sets Velocity,
 * Position and Rotation and lets the systems read them.
 */
using System.Numerics;
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.Tests.Ai.Agents;

/// <summary>An agent that writes down what the systems hand it and stands wherever it is put.</summary>
internal sealed class RecordingAgent(string name) : IAgent
{
    public string Name { get; } = name;

    /// <summary>
    /// Stays -1 until Initialize is called, so a missing call shows.
    /// </summary>
    public long InitializedWith { get; private set; } = -1;

    public List<Vector3?> Destinations { get; } = [];

    public int Checks { get; private set; }

    public bool Disposed { get; private set; }

    public AgentState State { get; set; }

    /// <summary>
    /// The last destination received, or the agent's own position when there is none or the last
    /// one was null.
    /// </summary>
    public Vector3 Destination => Destinations.Count > 0 && Destinations[^1] is { } point ? point : Position;

    /// <summary>
    /// The starting values here and below differ from zero, so a test can tell a written setting
    /// from an untouched one.
    /// </summary>
    public ReactiveProperty<float> Speed { get; } = new(1f);

    public ReactiveProperty<float> TurnSpeed { get; } = new(10f);

    public ReactiveProperty<float> StopDistance { get; } = new(1.5f);

    public ReactiveProperty<bool> Avoid { get; } = new(true);

    public Vector3 Velocity { get; set; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public void Initialize(long agentId) => InitializedWith = agentId;

    public void SetDestination(Vector3? destination) => Destinations.Add(destination);

    public void Check() => Checks++;

    public bool WasGoneToDestination() => false;

    public void Stop()
    {
    }

    public void Dispose() => Disposed = true;
}
