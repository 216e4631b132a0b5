/*
 * Holds a path chunk's exit objects; the interface offers no way to edit the list.
 */
using Engine.Ecs;
using Engine.Scenes;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[PathChunk]
public sealed class ExitObjectsComponent : IComponent
{
    public IReadOnlyList<SceneObject> Value = null!;
}
