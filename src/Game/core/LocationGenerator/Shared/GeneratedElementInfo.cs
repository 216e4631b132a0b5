using System.Numerics;

namespace LocationGenerator.Shared;

/// <summary>
/// One placed room part: where it stands in the world and copies of its local geometry. The arrays it shares with its
/// configuration are never written; it owns only <see cref="exits"/>.
/// </summary>
public sealed class GeneratedElementInfo
{
    public RoomPartType roomPartType;

    /// <summary>Carried; generation never sets it.</summary>
    public float endRange;

    public Quaternion spawnRotation = Quaternion.Identity;

    /// <summary>The world position of the part's origin.</summary>
    public Vector3 spawnPosition;

    public Vector3 enterA;

    public Vector3 enterB;

    public GeneratedElementExitAnchors[] exits = [];

    public Vector3 standLocalPoint;

    public Quaternion standLocalQuaternion = Quaternion.Identity;

    public Vector3[] enemySpawnPoints = [];

    public Vector3[] waypoints = [];

    public TransformInfo[] chestPositions = [];

    /// <summary>The identifier of the part's configuration.</summary>
    public string configGuid = "";

    /// <summary>The key of the view template that shows it; none when the configuration has no view.</summary>
    public string? viewGuid;

    /// <summary>The exit through which the level goes on; 0 until a direction is chosen.</summary>
    public int selectedExitIndex;
}
