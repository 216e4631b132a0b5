/*
 * Wraps creating a component, filling it and attaching it into single calls that take an index and
 * a number.
 */
using Engine.Ecs;

namespace Engine.Tests.Ecs;

/// <summary>A hand-written stand-in for a generated entity class.</summary>
public class TestEntity : Entity, IScored
{
    public int Score => ((ValueComponent)GetComponent(TestComponents.Score)).Value;

    /// <summary>
    /// The value is written before ReplaceComponent runs, so whoever hears of the replacement
    /// already sees the new number.
    /// </summary>
    public void Set(int index, int value)
    {
        var component = CreateComponent<ValueComponent>(index);
        component.Value = value;
        ReplaceComponent(index, component);
    }

    public void Add(int index, int value)
    {
        var component = CreateComponent<ValueComponent>(index);
        component.Value = value;
        AddComponent(index, component);
    }

    public int Get(int index) => ((ValueComponent)GetComponent(index)).Value;
}
