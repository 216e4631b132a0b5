namespace Game.App.Assets;

/// <summary>A cached asset together with its lifetime.</summary>
public interface IAssetContext<T> : IAssetDataProvider<T>, IAssetLifetimeContext where T : class;
