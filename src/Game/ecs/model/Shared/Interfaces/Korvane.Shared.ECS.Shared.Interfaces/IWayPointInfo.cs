/*
 * Gives a way point's position, read-only; IPathChunkInfo groups these into routes.
 */
using System.Numerics;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IWayPointInfo
{
    Vector3 Position { get; }
}
