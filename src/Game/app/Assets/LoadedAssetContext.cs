/*
 * Joins an asset reader and a lifetime into one context: reads go to the data provider, while
 * death is copied from the lifetime into a property of its own. Disposing it disposes both.
 */
using R3;

namespace Game.App.Assets;

/// <summary>A cached asset that dies with its lifetime; made from an already dead lifetime it is dead at once.</summary>
public class LoadedAssetContext<T> : IAssetContext<T> where T : class
{
    private readonly IAssetDataProvider<T> _dataProvider;
    private readonly IAssetLifetimeContext _lifetimeContext;
    private readonly ReactiveProperty<bool> _isDead = new(false);

    public LoadedAssetContext(IAssetDataProvider<T> dataProvider, IAssetLifetimeContext lifetimeContext)
    {
        _dataProvider = dataProvider;
        _lifetimeContext = lifetimeContext;
        // Subscribing delivers the current value at once, so a lifetime that is already dead marks
        // this context dead inside the constructor.
        _lifetimeContext.IsDead.Subscribe(dead => _isDead.OnNext(dead));
    }

    public virtual T? Asset => _dataProvider.Asset;

    public virtual string Key => _dataProvider.Key;

    public virtual long LastAccessTimestamp => _dataProvider.LastAccessTimestamp;

    public virtual ReadOnlyReactiveProperty<bool> IsDead => _isDead;

    public virtual void Dispose()
    {
        _dataProvider.Dispose();
        _lifetimeContext.Dispose();
    }
}
