namespace Game.App.Assets;

public interface IAssetDataProvider<T> : IDisposable where T : class
{
    /// <summary>The loaded asset, or none once its load is gone; reading it stamps the access time.</summary>
    T? Asset { get; }

    string Key { get; }

    /// <summary>Unix milliseconds, UTC, of the last read of <see cref="Asset"/>; 0 before the first.</summary>
    long LastAccessTimestamp { get; }
}
