using Engine.Scenes;

namespace Game.App.Pools;

/// <summary>A template referenced directly: a scene object or a component on one.</summary>
public sealed class SceneObjectDrawer<T> where T : EngineObject
{
    public T? reference;

    public SceneObject? SceneObject => reference switch
    {
        null or { IsDestroyed: true } => null,
        SceneObject obj => obj,
        Component component => component.SceneObject,
        _ => null,
    };

    public void Configure(T component) => reference = component;
}
