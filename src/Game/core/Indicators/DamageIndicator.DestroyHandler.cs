using R3;

namespace GameParts.Core.Indicators;

public sealed partial class DamageIndicator
{
    /// <summary>The end of a number: disposed once its animation is over.</summary>
    public sealed class DestroyHandler : IDisposable
    {
        private readonly ReactiveProperty<bool> _isDisposed = new(false);

        public ReadOnlyReactiveProperty<bool> IsDisposed => _isDisposed;

        public void Dispose() => _isDisposed.Value = true;
    }
}
