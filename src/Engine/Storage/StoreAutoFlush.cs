namespace Engine.Storage;

/// <summary>
/// Writes the store's pending changes once they have waited <see cref="DelaySeconds"/> of unscaled time, so a
/// killed process loses at most that much; the host steps it once a frame on the main thread.
/// </summary>
public sealed class StoreAutoFlush(KeyValueStore store)
{
    public const double DelaySeconds = 3;

    private double _waited;

    /// <param name="unscaledDelta">The frame's unscaled seconds; the frame the changes were made in counts whole, so they never wait longer.</param>
    public void Step(float unscaledDelta)
    {
        if (!store.IsDirty)
        {
            _waited = 0;
            return;
        }
        _waited += unscaledDelta;
        if (_waited < DelaySeconds) return;
        // A refused save stays dirty and is tried again after another wait.
        _waited = 0;
        store.Save();
    }
}
