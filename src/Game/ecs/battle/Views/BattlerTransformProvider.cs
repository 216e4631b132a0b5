/*
 * Keeps a battler's position and rotation in two reactive properties and writes each change
 * through to the view's transform. Values flow one way: a transform moved by other code does not
 * update the properties.
 */
using System.Numerics;
using Engine.Scenes;
using Korvane.Shared.Interfaces;
using R3;

namespace Korvane.Battlers;

/// <summary>The world position and rotation of a battler's view, as reactive values that also move the view.</summary>
public sealed class BattlerTransformProvider : ITransformProviderWritable
{
    private readonly ReactiveProperty<Vector3> _position;
    private readonly ReactiveProperty<Quaternion> _rotation;
    private readonly Transform _sourceTransform;

    public BattlerTransformProvider(Transform sourceTransform)
    {
        _sourceTransform = sourceTransform;
        _position = new ReactiveProperty<Vector3>(sourceTransform.Position);
        _rotation = new ReactiveProperty<Quaternion>(sourceTransform.Rotation);
        sourceTransform.SetPositionAndRotation(_position.Value, _rotation.Value);
    }

    public ReadOnlyReactiveProperty<Vector3> Position => _position;

    public ReadOnlyReactiveProperty<Quaternion> Rotation => _rotation;

    public void SetPosition(Vector3 position)
    {
        // The property is set first, so subscribers are told before the transform moves; an equal
        // value notifies nobody, yet the transform is still written.
        _position.Value = position;
        _sourceTransform.Position = position;
    }

    public void SetRotation(Quaternion rotation)
    {
        _rotation.Value = rotation;
        _sourceTransform.Rotation = rotation;
    }

    /// <summary>
    /// Ends both properties; the transform itself is left alone.
    /// </summary>
    public void Dispose()
    {
        _position.Dispose();
        _rotation.Dispose();
    }
}
