namespace AIConfigurer.RuntimeEditor.AI.AIConfigurer;

public sealed partial class MobSpawnRequester
{
    /// <summary>Tears the harness mob's view down once; disposing it again does nothing.</summary>
    public sealed class UnlinkViewHandler(Action callback) : IDisposable
    {
        private Action? _callback = callback;

        public void Dispose()
        {
            var callback = _callback;
            _callback = null;
            callback?.Invoke();
        }
    }
}
