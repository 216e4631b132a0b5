using Engine.Assets;
using Game.App.Dates;

namespace Game.App.Assets;

/// <summary>One load by key and when its asset was last read.</summary>
public sealed class AssetData<T>(string key, AssetHandle<T> handle) where T : class
{
    public AssetHandle<T> Handle { get; } = handle;

    public string Key { get; } = key;

    public long LastAccessTimestamp { get; private set; }

    public T? Asset
    {
        get
        {
            LastAccessTimestamp = DateTime.UtcNow.ToUnixTimeMilliSeconds();
            return Handle.Status == AssetStatus.Succeeded ? Handle.Result : null;
        }
    }
}
