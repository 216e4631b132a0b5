using Engine.Scenes;
using Game.App.Pools;

namespace GameParts.Core.CoreLocation;

/// <summary>Destroys a chunk's room view when the chunk goes.</summary>
public sealed class DestroyViewHandler(SceneObject sceneObject) : IDisposable
{
    private readonly SceneObject _sceneObject = sceneObject;

    public void Dispose()
    {
        if (_sceneObject.IsAlive()) DestroyExtensions.DestroyOrReturnToPool(_sceneObject);
    }
}
