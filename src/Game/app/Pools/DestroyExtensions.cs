using Engine.Scenes;

namespace Game.App.Pools;

public static class DestroyExtensions
{
    /// <summary>Destroys the object, pooled or not: for objects that must never go back to a pool.</summary>
    public static void DestroyOrReturnToPool(SceneObject obj) => SceneObject.Destroy(obj);
}
