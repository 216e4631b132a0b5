using Engine.Assets;
using Engine.Scenes;
using LocationGenerator.Shared.Interfaces;

namespace LocationGenerator.Internal;

/// <summary>The root of every room view template: the part's configuration, its exits' button places and its groups.</summary>
public sealed class RoomPart : Component, IRoomViewSceneObject
{
    /// <summary>Raised by <see cref="RequestSpawnEditorParts"/> for the authoring tools.</summary>
    public event Action<RoomPart>? OnSpawnEditorParts;

    public AssetReference? config;

    /// <summary>One object per exit, in the order of the configuration's exits.</summary>
    public List<SceneObject> directionButtons = [];

    public List<SceneObjectGroups> randomElementSelectionGroups = [];

    SceneObject IRoomViewSceneObject.SceneObject => SceneObject;

    public IReadOnlyList<SceneObject> DirectionButtons => directionButtons;

    public IReadOnlyList<IRoomPartGroupsProvider> RandomList => randomElementSelectionGroups;

    /// <summary>The identifier of the configuration; empty when there is no reference or it has no GUID.</summary>
    public string ConfigGuid => config is { IsSet: true } reference ? reference.Guid : "";

    public void RequestSpawnEditorParts() => OnSpawnEditorParts?.Invoke(this);

    /// <summary>Collects the groups on the root and its active children.</summary>
    public void BakeGroupBakeObjects() => randomElementSelectionGroups = [.. SceneObject.GetAllInChildren<SceneObjectGroups>()];
}
