/*
 * Carries one number, which lets tests tell component instances apart.
 */
using Engine.Ecs;

namespace Engine.Tests.Ecs;

public sealed class ValueComponent : IComponent
{
    public int Value;
}
