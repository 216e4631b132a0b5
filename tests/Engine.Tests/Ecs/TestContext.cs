/*
 * Sets up a four-slot context whose component types must follow the TestComponents order: index 2
 * is FlagComponent, the others ValueComponent.
 */
using Engine.Ecs;

namespace Engine.Tests.Ecs;

public sealed class TestContext(string name) : Context<TestEntity>(
    TestComponents.Total,
    0,
    new ContextInfo(name, TestComponents.Names, [typeof(ValueComponent), typeof(ValueComponent), typeof(FlagComponent), typeof(ValueComponent)]),
    entity => new SafeEntityRefCount(entity),
    () => new TestEntity())
{
    public IMatcher<TestEntity> Match(int index) => Matcher<TestEntity>.AllOf(index);
}
