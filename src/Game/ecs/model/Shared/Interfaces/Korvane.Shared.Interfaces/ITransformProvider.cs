/*
 * Publishes a position and a rotation as separate read-only reactive values, so each can be
 * watched alone.
 */
using System.Numerics;
using R3;

namespace Korvane.Shared.Interfaces;

public interface ITransformProvider : IDisposable
{
    ReadOnlyReactiveProperty<Vector3> Position { get; }

    ReadOnlyReactiveProperty<Quaternion> Rotation { get; }
}
