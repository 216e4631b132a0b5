/*
 * Lets a reactive system choose its watched component by index at construction.
 */
using Engine.Ecs;

namespace Game.Ecs.Battle.Systems.Stats;

/// <summary>A reactive system woken when the one component of its index is added or replaced.</summary>
public abstract class CustomTriggerSystem<TEntity> : ReactiveSystem<TEntity> where TEntity : class, IEntity
{
    protected readonly int _componentIndex;
    private readonly IMatcher<TEntity> _matcher;
    private string? _toStringCache;

    protected CustomTriggerSystem(IContext<TEntity> context, int componentIndex)
    {
        _componentIndex = componentIndex;
        _matcher = Matcher<TEntity>.AllOf(componentIndex);
        // GetTrigger reads the matcher, so the trigger is built only after the fields above are
        // set. It runs before the body of a derived constructor, so an override must not rely on
        // fields set there.
        BuildTrigger(context);
    }

    public override string ToString() => _toStringCache ??= $"{GetType().Name}({_componentIndex})";

    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context) => context.CreateCollector(_matcher);

    protected override bool Filter(TEntity entity) => entity.HasComponent(_componentIndex);
}
