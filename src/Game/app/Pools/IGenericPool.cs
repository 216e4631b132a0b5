using Engine.Scenes;

namespace Game.App.Pools;

/// <summary>A pool of scene objects by key.</summary>
public interface IGenericPool<TID, TComponent> : IPool where TComponent : EngineObject
{
    /// <summary>One object of the key, active, under <paramref name="root"/>; none for an unknown key.</summary>
    Task<SceneObject?> Pop(TID key, Transform? root, CancellationToken cts = default);

    void AddResources(TID key, string path, int initalCount, int maxCount, int deltaAdd);

    void AddAsset(TID key, string guid, int initalCount, int maxCount, int deltaAdd);

    void AddLink(TID key, TComponent instance, int initalCount, int maxCount, int deltaAdd);
}
