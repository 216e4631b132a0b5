/*
 * A matcher that can still take none-of indices, given directly or through other matchers.
 */
namespace Engine.Ecs;

public interface IAnyOfMatcher<TEntity> : IMatcher<TEntity> where TEntity : class, IEntity
{
    IMatcher<TEntity> NoneOf(params int[] indices);

    IMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers);
}
