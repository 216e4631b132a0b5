namespace Engine.Ecs;

public interface ICollector<TEntity> : ICollector where TEntity : class, IEntity
{
    /// <summary>In the order collected, each entity once.</summary>
    IReadOnlyList<TEntity> CollectedEntities { get; }
}
