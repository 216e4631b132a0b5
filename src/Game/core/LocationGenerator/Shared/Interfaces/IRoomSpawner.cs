namespace LocationGenerator.Shared.Interfaces;

/// <summary>Shows placed room parts: instantiates their views one after the other, then makes them walkable.</summary>
public interface IRoomSpawner
{
    /// <summary>The view of each identifier (none where it could not be made); empty when cancelled.</summary>
    Task<Dictionary<int, IRoomViewSceneObject?>> Spawn(IReadOnlyList<(int Id, GeneratedElementInfo Element)> elements, CancellationToken token);
}
