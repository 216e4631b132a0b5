namespace Engine.Ecs;

/// <summary>A test over an entity's components; equal matchers (same index sets) share one group.</summary>
public interface IMatcher<TEntity> where TEntity : class, IEntity
{
    /// <summary>Every index the matcher looks at, sorted.</summary>
    int[] Indices { get; }

    int[] AllOfIndices { get; }

    int[] AnyOfIndices { get; }

    int[] NoneOfIndices { get; }

    bool Matches(TEntity entity);
}
