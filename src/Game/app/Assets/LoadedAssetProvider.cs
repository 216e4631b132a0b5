using Engine.Assets;
using Engine.Scenes;
using R3;

namespace Game.App.Assets;

/// <summary>
/// A cache of assets loaded by key, each kept while the lifetime of the request that loaded it runs and
/// given back when it ends. Later requests for a cached key share the asset and its first lifetime.
/// </summary>
public class LoadedAssetProvider<T>(AssetCatalog catalog) : IAssetProvider<T> where T : class
{
    private readonly AssetCatalog _catalog = catalog;
    private readonly List<IAssetContext<T>> _assets = [];

    public virtual bool HasKey(string key) => _assets.Exists(context => string.Equals(context.Key, key, StringComparison.Ordinal));

    public virtual T? RetrieveAsset(string key) =>
        _assets.Find(context => string.Equals(context.Key, key, StringComparison.Ordinal))?.Asset;

    /// <summary>The cached asset, or a new load kept for <paramref name="lifetimeContext"/>; none when the load fails or the lifetime ended before the asset came.</summary>
    public virtual async Task<T?> LoadAssetAsync(string key, IAssetLifetimeContext lifetimeContext)
    {
        if (RetrieveAsset(key) is { } cached) return cached;
        var handle = _catalog.LoadAsync<T>(key);
        await handle;
        if (handle.Status != AssetStatus.Succeeded) return null;
        var data = new AssetData<T>(key, handle);
        return ManageAssetData(data, lifetimeContext) ? data.Asset : null;
    }

    /// <summary>Kept for <paramref name="frames"/> frames from the request.</summary>
    public Task<T?> LoadAssetAsync(string key, int frames) =>
        LoadAssetAsync(key, new AssetLifetimeContext(new IntLifetimeObserver(frames)));

    /// <summary>Kept while <paramref name="sceneObject"/> exists.</summary>
    public Task<T?> LoadAssetAsync(string key, SceneObject sceneObject) =>
        LoadAssetAsync(key, new AssetLifetimeContext(new ObjectLifetimeObserver(sceneObject)));

    public virtual void Dispose()
    {
        foreach (var context in _assets.ToArray())
            context.Dispose();
    }

    /// <summary>Lists the load until its lifetime ends; false when it had already ended, the load then given back at once.</summary>
    private bool ManageAssetData(AssetData<T> data, IAssetLifetimeContext lifetimeContext)
    {
        var context = new LoadedAssetContext<T>(new AssetDataProvider<T>(data), lifetimeContext);
        context.IsDead.Where(dead => dead).Subscribe(_ =>
        {
            _assets.Remove(context);
            context.Dispose();
        });
        if (context.IsDead.CurrentValue) return false;
        _assets.Add(context);
        return true;
    }
}
