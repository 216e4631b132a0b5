using R3;

namespace Game.App.Assets;

/// <summary>Asks its observer once a frame, from the moment it is made, and dies when the observer's lifetime is over.</summary>
public class AssetLifetimeContext : IAssetLifetimeContext
{
    private readonly ReactiveProperty<bool> _isDead = new(false);
    private readonly ILifetimeObserver _lifetimeObserver;
    private readonly IDisposable _tickSubscription;

    public AssetLifetimeContext(ILifetimeObserver lifetimeObserver, ITickable? tickable = null)
    {
        _lifetimeObserver = lifetimeObserver;
        _tickSubscription = (tickable ?? new ObservableTickable()).Subscribe(OnTick);
    }

    public virtual ReadOnlyReactiveProperty<bool> IsDead => _isDead;

    public virtual void Dispose()
    {
        _tickSubscription.Dispose();
        _isDead.Dispose();
    }

    protected virtual void OnTick()
    {
        if (_lifetimeObserver.IsAlive())
        {
            _lifetimeObserver.NextState();
            return;
        }
        _isDead.OnNext(true);
        _tickSubscription.Dispose();
    }
}
