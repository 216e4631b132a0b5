namespace LocationGenerator.Shared;

/// <summary>The kind of a room part; stored in configuration files as its number.</summary>
public enum RoomPartType
{
    None = 0,
    Enter = 100,
    Center = 200,
    Exit = 300,
    Link = 400,
    Room = 500,
}
