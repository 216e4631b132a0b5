using Engine.Ecs;

namespace Engine.Tests.Ecs;

/// <summary>An entity class unrelated to <see cref="TestEntity"/> but for <see cref="IScored"/>.</summary>
public sealed class OtherEntity : Entity, IScored
{
    public int Score => ((ValueComponent)GetComponent(0)).Value;

    public void SetScore(int value)
    {
        var component = CreateComponent<ValueComponent>(0);
        component.Value = value;
        ReplaceComponent(0, component);
    }
}
