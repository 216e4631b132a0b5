namespace Engine.Ecs;

/// <summary>
/// The face of a collector that does not name its entity class, so one system can gather from contexts
/// whose entity classes share only an interface.
/// </summary>
public interface ICollector
{
    int Count { get; }

    void Activate();

    void Deactivate();

    void ClearCollectedEntities();

    /// <summary>Appends the collected entities, each seen as a <typeparamref name="TCast"/>.</summary>
    void CopyCollectedEntitiesTo<TCast>(List<TCast> target) where TCast : class;
}
