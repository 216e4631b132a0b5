namespace Game.App.Assets;

/// <summary>Assets loaded by key and kept while their lifetime runs.</summary>
public interface IAssetProvider<T> : IDisposable where T : class
{
    bool HasKey(string key);

    T? RetrieveAsset(string key);

    Task<T?> LoadAssetAsync(string key, IAssetLifetimeContext lifetimeContext);
}
