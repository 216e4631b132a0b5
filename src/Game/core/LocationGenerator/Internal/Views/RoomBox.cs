using System.Numerics;

namespace LocationGenerator.Internal;

/// <summary>One box of a room view, in the part's own frame: its centre, its full size and its colour.</summary>
public sealed class RoomBox
{
    public Vector3 center;

    public Vector3 size;

    public RoomTone tone;
}
