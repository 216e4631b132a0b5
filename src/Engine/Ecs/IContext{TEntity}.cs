namespace Engine.Ecs;

public interface IContext<TEntity> : IContext where TEntity : class, IEntity
{
    TEntity CreateEntity();

    bool HasEntity(TEntity entity);

    /// <summary>The one group of this matcher (equal matchers give the same group).</summary>
    IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher);
}
