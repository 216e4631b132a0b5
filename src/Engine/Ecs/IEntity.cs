/*
 * Gives access to components by index, and lets listeners follow their changes without knowing the
 * entity's class.
 */
namespace Engine.Ecs;

/// <summary>An entity of a context: components by index, their events, and the reference count that guards reuse.</summary>
public interface IEntity : IEntityRefCount
{
    event EntityComponentChanged? OnComponentAdded;

    event EntityComponentChanged? OnComponentRemoved;

    event EntityComponentReplaced? OnComponentReplaced;

    event EntityEvent? OnEntityReleased;

    event EntityEvent? OnDestroyEntity;

    int TotalComponents { get; }

    int CreationIndex { get; }

    bool IsEnabled { get; }

    ContextInfo ContextInfo { get; }

    void AddComponent(int index, IComponent component);

    void ReplaceComponent(int index, IComponent component);

    void RemoveComponent(int index);

    IComponent GetComponent(int index);

    bool HasComponent(int index);

    /// <summary>
    /// Matcher asks this for its all-of set, so one missing index must make it false.
    /// </summary>
    bool HasComponents(int[] indices);

    /// <summary>
    /// One held index is enough; Matcher uses it for any-of and, negated, for none-of.
    /// </summary>
    bool HasAnyComponent(int[] indices);

    void RemoveAllComponents();

    ComponentPool GetComponentPool(int index);

    T CreateComponent<T>(int index) where T : class, IComponent, new();

    void Destroy();
}
