using Engine.Scenes;

namespace LocationGenerator.Shared.Interfaces;

/// <summary>Authoring data of a room view: groups of objects of which designers pick some.</summary>
public interface IRoomPartGroupsProvider
{
    IReadOnlyList<SceneObject> Groups { get; }
}
