using System.Numerics;

namespace LocationGenerator.Internal;

/// <summary>
/// One view template of a room part, as a data file: the boxes that show it, the floors agents walk on and, per exit
/// of its configuration in order, the point over which the direction button stands.
/// </summary>
public sealed class RoomViewData
{
    /// <summary>The view key: generated elements name their view by it.</summary>
    public string guid = "";

    /// <summary>The identifier of the room part configuration it shows.</summary>
    public string config = "";

    public RoomPalette palette = new();

    public List<RoomBox> boxes = [];

    public List<WalkableFloor> walkable = [];

    public List<Vector3> directionButtons = [];
}
