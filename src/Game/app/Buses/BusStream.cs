using R3;

namespace Game.App.Buses;

/// <summary>
/// A filtered view of one bus channel. Its own <see cref="Subscribe(Action{T})"/> lets a handler's exception
/// reach the sender; R3's operators and Subscribe extensions would catch it on the way.
/// </summary>
public sealed class BusStream<T> : Observable<T>
{
    private readonly Func<Action<T>, IDisposable> _subscribe;

    internal BusStream(Func<Action<T>, IDisposable> subscribe) => _subscribe = subscribe;

    /// <summary>Calls <paramref name="onNext"/> for every later matching event; what it throws goes to the sender.</summary>
    public IDisposable Subscribe(Action<T> onNext)
    {
        ArgumentNullException.ThrowIfNull(onNext);
        return _subscribe(onNext);
    }

    protected override IDisposable SubscribeCore(Observer<T> observer) => _subscribe(observer.OnNext);
}
