using System.Numerics;
using R3;

namespace Korvane.Shared.Interfaces;

/// <summary>Movement and rotation a view accumulated since the last clear.</summary>
public interface IMovementDataProvider
{
    ReadOnlyReactiveProperty<Vector3> DeltaMove { get; }

    ReadOnlyReactiveProperty<Quaternion> DeltaRotation { get; }

    void ClearBuffer();
}
