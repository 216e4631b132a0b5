namespace Korvane.Battlers;

public sealed partial class BattlerViewCreateService
{
    /// <summary>Tears a linked view down once; disposing it again does nothing.</summary>
    public sealed class UnlinkViewHandler : IDisposable
    {
        private Action? _callback;

        public UnlinkViewHandler(Action callback) => _callback = callback;

        public void Dispose()
        {
            // Cleared before the call, so a callback that throws or disposes again still runs only once.
            var callback = _callback;
            _callback = null;
            callback?.Invoke();
        }
    }
}
