/*
 * A marker without data for input entities; only its presence can be read.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Input]
public sealed class SimpleComponent : IComponent
{
}
