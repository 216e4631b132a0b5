using Engine.Scenes;

namespace Game.App.Pools;

public static class PoolReturnExtensions
{
    /// <summary>Gives a pooled object back to its pool (true), or destroys an object that has none (false).</summary>
    public static bool DestroyOrReturnToPool(this SceneObject? obj)
    {
        if (obj.IsGone()) return false;
        if (obj!.Get<IPoolable>() is { } poolable)
        {
            poolable.ReturnToPool();
            return true;
        }
        SceneObject.Destroy(obj);
        return false;
    }

    public static T GetOrCreateComponent<T>(this SceneObject obj) where T : Component, new() =>
        obj.Get<T>() ?? obj.AddComponent<T>();
}
