using Engine.Animation;
using Engine.Scenes;

namespace Engine.Tests.Animation;

/// <summary>A pose hook that writes down what the animator hands it.</summary>
public sealed class PoseRecorder : Component, IPoseHook
{
    public List<(string? Pose, float Amplitude, float NormalizedTime)> Poses { get; } = [];

    public int Rests { get; private set; }

    public void Pose(string? pose, float amplitude, float normalizedTime) => Poses.Add((pose, amplitude, normalizedTime));

    public void Rest() => Rests++;
}
