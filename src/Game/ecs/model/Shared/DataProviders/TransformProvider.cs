using System.Numerics;
using Engine.Scenes;
using Korvane.Shared.Interfaces;
using R3;

namespace Korvane.DataProviders;

/// <summary>A reactive position and rotation that also drive a linked engine transform (world space).</summary>
public class TransformProvider : ITransformProviderWritable
{
    private Transform? _transform;
    private readonly ReactiveProperty<Vector3> _position = new(Vector3.Zero);
    // Starts at the identity rotation: an all-zero quaternion is no rotation at all and breaks whoever reads it.
    private readonly ReactiveProperty<Quaternion> _rotation = new(Quaternion.Identity);

    public TransformProvider()
    {
    }

    public TransformProvider(Transform? transform)
    {
        _transform = transform;
        if (transform.IsAlive())
        {
            _position.Value = transform!.Position;
            _rotation.Value = transform.Rotation;
        }
    }

    public virtual ReadOnlyReactiveProperty<Vector3> Position => _position;

    public virtual ReadOnlyReactiveProperty<Quaternion> Rotation => _rotation;

    public void LinkTransform(Transform transform)
    {
        _transform = transform;
        transform.Position = _position.Value;
        transform.Rotation = _rotation.Value;
    }

    public virtual void SetPosition(Vector3 position)
    {
        _position.Value = position;
        if (_transform.IsAlive()) _transform!.Position = position;
    }

    public virtual void SetRotation(Quaternion rotation)
    {
        _rotation.Value = rotation;
        if (_transform.IsAlive()) _transform!.Rotation = rotation;
    }

    public virtual void Dispose()
    {
        _position.Dispose();
        _rotation.Dispose();
    }
}
