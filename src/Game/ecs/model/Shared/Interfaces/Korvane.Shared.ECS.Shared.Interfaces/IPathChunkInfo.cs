using System.Numerics;

namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>One generated path chunk, in world space.</summary>
public interface IPathChunkInfo
{
    int RoomPart { get; }

    string ConfigGuid { get; }

    string ViewGuid { get; }

    Vector3 WorldStandPoint { get; }

    Vector3[] WorldMobSpawnPoints { get; }

    IWayPointInfo[] Waypoints { get; }

    /// <summary>One array of way points per exit.</summary>
    IReadOnlyList<IWayPointInfo[]> ExitWaypoints { get; }

    int SelectedExitIndex { get; set; }

    TransformInfo[] ChestPoints { get; }
}
