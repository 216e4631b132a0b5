using Engine.Scenes;
using LocationGenerator.Shared.Interfaces;

namespace LocationGenerator.Internal;

/// <summary>Authoring data of a room view: a group of objects; nothing reads it while the game runs.</summary>
public sealed class SceneObjectGroups : Component, IRoomPartGroupsProvider
{
    public List<SceneObject> groups = [];

    public IReadOnlyList<SceneObject> Groups => groups;
}
