using Engine.Scenes;
using LocationGenerator.Shared;

namespace LocationGenerator.Internal;

/// <summary>Marks one exit while a room is authored; its direction becomes the exit's.</summary>
public sealed class RoomExitsEditor : Component
{
    public MovementDirectionType movementDirectionType;
}
