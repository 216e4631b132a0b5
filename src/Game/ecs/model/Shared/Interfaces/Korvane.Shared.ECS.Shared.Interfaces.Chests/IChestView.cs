/*
 * Gives access to a chest's scene object and its opened flag, which holders can watch and write.
 */
using Engine.Scenes;
using R3;

namespace Korvane.Shared.ECS.Shared.Interfaces.Chests;

public interface IChestView
{
    ReactiveProperty<bool> Opened { get; }

    bool HasPrepareToOpenAnimation { get; set; }

    SceneObject SceneObject { get; }
}
