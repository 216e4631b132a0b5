namespace Game.App.TouchLock;

public static partial class TouchLocker
{
    /// <summary>One lock; disposing it the first time releases the lock, later disposals do nothing.</summary>
    public sealed class DisposeHandler<T>(T handler) : IDisposable
    {
        private Action? _callback;
        private bool _isDisposed;

        public T? Handler { get; set; } = handler;

        public void AddCallback(Action callback) => _callback = callback;

        public void Dispose()
        {
            if (_isDisposed) return;
            _isDisposed = true;
            var callback = _callback;
            _callback = null;
            Handler = default;
            callback?.Invoke();
        }
    }
}
