/*
 * Three separate choices, not flags: Added | Removed equals Removed, not AddedOrRemoved.
 */
namespace Engine.Ecs;

public enum GroupEvent
{
    Added,
    Removed,
    AddedOrRemoved,
}
