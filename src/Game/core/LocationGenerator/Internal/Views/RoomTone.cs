namespace LocationGenerator.Internal;

/// <summary>Which colour of its view's palette a box is drawn in.</summary>
public enum RoomTone
{
    Floor,
    Wall,
    Trim,
    Prop,
}
