/*
 * Stands in for a battler view in tests, publishing what is set on it through reactive properties
 * and logging the calls in order.
 */
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.Interfaces;
using System.Numerics;
using R3;

namespace Game.Tests.Battle;

/// <summary>A battler view as the fight sees it: a marker, a transform provider and an unlink handle.</summary>
internal sealed class FakeView : IBattler, ITransformProviderWritable, IDisposable
{
    private readonly ReactiveProperty<Vector3> _position = new();
    /// <summary>
    /// Starts at identity because a default quaternion is all zeros, which is not a rotation.
    /// </summary>
    private readonly ReactiveProperty<Quaternion> _rotation = new(Quaternion.Identity);

    public List<string> Calls { get; } = [];

    public ReadOnlyReactiveProperty<Vector3> Position => _position;

    public ReadOnlyReactiveProperty<Quaternion> Rotation => _rotation;

    public void SetPosition(Vector3 position)
    {
        // Logged before the value is published, and also when the value is unchanged, which the
        // property itself would not announce.
        Calls.Add("position");
        _position.Value = position;
    }

    public void SetRotation(Quaternion rotation)
    {
        Calls.Add("rotation");
        _rotation.Value = rotation;
    }

    public void Dispose() => Calls.Add("unlinked");
}
