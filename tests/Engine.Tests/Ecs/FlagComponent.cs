/*
 * Holds no data, so tests can observe only its presence.
 */
using Engine.Ecs;

namespace Engine.Tests.Ecs;

public sealed class FlagComponent : IComponent
{
}
