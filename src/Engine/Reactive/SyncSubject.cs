using R3;

namespace Engine.Reactive;

/// <summary>
/// A subject for event buses: delivers each value at once to the current subscribers in subscription order and
/// lets a handler's exception reach the sender. R3's own subject hands such exceptions to its unhandled-exception
/// handler instead, so the sender never learns of them. Keeps no values.
/// </summary>
/// <remarks>
/// Only handlers given to <see cref="Subscribe(Action{T})"/> throw back to the sender: R3 observers (operator
/// chains, R3's Subscribe extensions) catch their own exceptions before they reach any subject.
/// </remarks>
public sealed class SyncSubject<T> : Observable<T>, ISubject<T>
{
    private readonly List<Subscription> _subscriptions = [];
    private int _delivering;
    private bool _needsCompaction;
    private Result? _completion;

    public bool IsCompleted => _completion is not null;

    /// <summary>Calls <paramref name="onNext"/> for every later value; what it throws goes to the sender.</summary>
    public IDisposable Subscribe(Action<T> onNext)
    {
        ArgumentNullException.ThrowIfNull(onNext);
        return Add(new Subscription(this, onNext, null));
    }

    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        if (_completion is { } completion)
        {
            observer.OnCompleted(completion);
            return Disposable.Empty;
        }
        return Add(new Subscription(this, null, observer));
    }

    /// <summary>
    /// Delivers to everyone subscribed when the call began; a handler's exception ends the delivery there and
    /// reaches the sender, and every subscription stays in place.
    /// </summary>
    public void OnNext(T value)
    {
        if (_completion is not null) return;
        Deliver(s => s.OnNext(value));
    }

    public void OnErrorResume(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        if (_completion is not null) return;
        Deliver(s => s.OnErrorResume(error));
    }

    public void OnCompleted(Result result)
    {
        if (_completion is not null) return;
        _completion = result;
        Deliver(s => s.OnCompleted(result));
        foreach (var subscription in _subscriptions)
            subscription.Removed = true;
        if (_delivering == 0) _subscriptions.Clear();
        else _needsCompaction = true;
    }

    private Subscription Add(Subscription subscription)
    {
        _subscriptions.Add(subscription);
        return subscription;
    }

    private void Deliver(Action<Subscription> send)
    {
        _delivering++;
        try
        {
            // Subscriptions made while delivering see only later values.
            var count = _subscriptions.Count;
            for (var i = 0; i < count; i++)
            {
                var subscription = _subscriptions[i];
                if (!subscription.Removed) send(subscription);
            }
        }
        finally
        {
            _delivering--;
        }
        if (_delivering == 0 && _needsCompaction)
        {
            _subscriptions.RemoveAll(s => s.Removed);
            _needsCompaction = false;
        }
    }

    private void Remove(Subscription subscription)
    {
        subscription.Removed = true;
        if (_delivering > 0) _needsCompaction = true;
        else _subscriptions.Remove(subscription);
    }

    private sealed class Subscription(SyncSubject<T> owner, Action<T>? handler, Observer<T>? observer) : IDisposable
    {
        public bool Removed { get; set; }

        public void OnNext(T value)
        {
            if (handler is not null) handler(value);
            else observer!.OnNext(value);
        }

        // A plain handler has no error channel; R3 sends its errors to the unhandled handler, and so do we.
        public void OnErrorResume(Exception error)
        {
            if (observer is not null) observer.OnErrorResume(error);
            else ObservableSystem.GetUnhandledExceptionHandler()(error);
        }

        public void OnCompleted(Result result)
        {
            if (observer is not null) observer.OnCompleted(result);
            else if (result.IsFailure) ObservableSystem.GetUnhandledExceptionHandler()(result.Exception);
        }

        public void Dispose()
        {
            if (Removed) return;
            owner.Remove(this);
        }
    }
}
