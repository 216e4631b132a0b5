using Engine.Scenes;

namespace LocationGenerator.Shared.Interfaces;

/// <summary>The root of a room view.</summary>
public interface IRoomViewSceneObject
{
    SceneObject SceneObject { get; }

    /// <summary>One object per exit, in the order of the configuration's exits; the direction buttons go over their first child.</summary>
    IReadOnlyList<SceneObject> DirectionButtons { get; }

    IReadOnlyList<IRoomPartGroupsProvider> RandomList { get; }
}
