/*
 * Pairs one marker's flag with the disposal that ends it.
 */
using R3;

namespace MetaPart.Markers;

public interface IActivityMarkerHandler : IDisposable
{
    ReadOnlyReactiveProperty<bool> Activity { get; }
}
