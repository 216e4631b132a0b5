namespace LocationGenerator.Internal;

/// <summary>The colours of a room view, as "#RRGGBB" texts.</summary>
public sealed class RoomPalette
{
    public string floor = "";

    public string wall = "";

    public string trim = "";

    public string prop = "";
}
