/*
 * Provides a one-component context where Score sits at index 0, not 1 as in TestContext.
 */
using Engine.Ecs;

namespace Engine.Tests.Ecs;

public sealed class OtherContext() : Context<OtherEntity>(
    1,
    0,
    new ContextInfo("Other", ["Score"], [typeof(ValueComponent)]),
    entity => new SafeEntityRefCount(entity),
    () => new OtherEntity());
