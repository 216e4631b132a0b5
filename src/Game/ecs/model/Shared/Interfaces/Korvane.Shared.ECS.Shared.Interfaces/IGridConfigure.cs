/*
 * Holds one grid layout as an ordered list of points, which IGridConfigureProvider keys by place
 * count.
 */
using System.Numerics;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IGridConfigure
{
    IReadOnlyList<Vector3> Points { get; }
}
