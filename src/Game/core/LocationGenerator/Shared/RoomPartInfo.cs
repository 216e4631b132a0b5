using System.Numerics;
using Newtonsoft.Json;

namespace LocationGenerator.Shared;

/// <summary>The geometry of one room part in its own frame (forward +z, right +x, up +y), as authored.</summary>
public sealed class RoomPartInfo
{
    public RoomPartType roomPartType;

    /// <summary>The exit points of the older layout; nothing reads them.</summary>
    public Vector3[] exits = [];

    /// <summary>A part with at least one becomes an arena.</summary>
    public Vector3[] mobSpawners = [];

    /// <summary>The way points through the part, in walking order.</summary>
    public Vector3[] waypoints = [];

    public bool configurableEnter;

    /// <summary>The left end of the entrance, seen walking in.</summary>
    public Vector3 enterAnchorA;

    public Vector3 enterAnchorB;

    /// <summary>The ends of the single exit of the older layout, which <see cref="CopyExits"/> turns into an anchor.</summary>
    public Vector3 exitAnchorA;

    public Vector3 exitAnchorB;

    public Vector3 standPosition;

    public Quaternion standRotation = Quaternion.Identity;

    /// <summary>The exits, in the order the direction buttons of the view follow.</summary>
    public ExitAnchors[] exitAnchors = [];

    public TransformInfo[] possibleChestPositions = [];

    /// <summary>Every exit's direction together: the generator matches this set, not single exits.</summary>
    [JsonIgnore]
    public MovementDirectionType movementDirectionType =>
        exitAnchors.Aggregate(MovementDirectionType.None, (all, exit) => all | exit.movementDirectionType);

    /// <summary>Replaces the exits with the single exit of the older layout, without way points or direction.</summary>
    public void CopyExits() =>
        exitAnchors =
        [
            new ExitAnchors
            {
                exitLeft = exitAnchorA,
                exitRight = exitAnchorB,
                root = (exitAnchorA + exitAnchorB) * 0.5f,
                waypoint = [],
                movementDirectionType = MovementDirectionType.None,
            },
        ];
}
