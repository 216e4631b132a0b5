using Engine.Scenes;

namespace Game.App.Assets;

/// <summary>A lifetime that lasts as long as a scene object.</summary>
public sealed class ObjectLifetimeObserver(SceneObject sceneObject) : ILifetimeObserver
{
    private readonly SceneObject _observableSceneObject = sceneObject;

    public bool IsAlive() => _observableSceneObject.IsAlive();

    public void NextState()
    {
    }
}
