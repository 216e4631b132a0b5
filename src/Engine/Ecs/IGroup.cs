namespace Engine.Ecs;

/// <summary>The entities of one context that a matcher accepts, kept current on every add, replace and remove.</summary>
public interface IGroup<TEntity> where TEntity : class, IEntity
{
    /// <summary>An entity entered, or a matching component was replaced (after the removal).</summary>
    event GroupChanged<TEntity>? OnEntityAdded;

    /// <summary>An entity left, or a matching component is being replaced (before the addition).</summary>
    event GroupChanged<TEntity>? OnEntityRemoved;

    /// <summary>A matching component was replaced, after the removed and added events.</summary>
    event GroupUpdated<TEntity>? OnEntityUpdated;

    IMatcher<TEntity> Matcher { get; }

    int Count { get; }

    bool ContainsEntity(TEntity entity);

    /// <summary>Clears the buffer and fills it with the group's entities.</summary>
    List<TEntity> GetEntities(List<TEntity> buffer);

    EntityEnumerator<TEntity> GetEnumerator();
}
