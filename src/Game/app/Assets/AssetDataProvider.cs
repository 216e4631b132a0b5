namespace Game.App.Assets;

/// <summary>Reads through to a load; disposing gives the load back.</summary>
public class AssetDataProvider<T>(AssetData<T> assetData) : IAssetDataProvider<T> where T : class
{
    private readonly AssetData<T> _assetData = assetData;

    public virtual T? Asset => _assetData.Asset;

    public virtual string Key => _assetData.Key;

    public virtual long LastAccessTimestamp => _assetData.LastAccessTimestamp;

    public virtual void Dispose() => _assetData.Handle.Release();
}
