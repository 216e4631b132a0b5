namespace Engine.Ecs;

public static class TriggerExtensions
{
    /// <summary>A collector over the context's group of the matcher.</summary>
    public static ICollector<TEntity> CreateCollector<TEntity>(this IContext<TEntity> context, IMatcher<TEntity> matcher, GroupEvent groupEvent = GroupEvent.Added)
        where TEntity : class, IEntity =>
        new Collector<TEntity>(context.GetGroup(matcher), groupEvent);
}
