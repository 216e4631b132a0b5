/*
 * Holds a due time that the provider polls from its Run: TryTakeDue claims one firing under the
 * provider's gate, then Invoke runs the callback outside it, so other threads can change or create
 * timers meanwhile.
 */
namespace Engine.Reactive;

/// <summary>One timer of a <see cref="GameTimeProvider"/>; due times are in that provider's clock seconds.</summary>
internal sealed class GameTimer(GameTimeProvider provider, TimerCallback callback, object? state) : ITimer
{
    private bool _enabled;
    private double _due;
    private double _period;

    public bool IsDisposed { get; private set; }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (dueTime < TimeSpan.Zero && dueTime != Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(nameof(dueTime), dueTime, "Due time must be zero, positive or infinite.");
        if (period < TimeSpan.Zero && period != Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(nameof(period), period, "Period must be zero, positive or infinite.");
        lock (provider.Gate)
        {
            if (IsDisposed) return false;
            _enabled = dueTime != Timeout.InfiniteTimeSpan;
            _due = provider.Now + dueTime.TotalSeconds;
            // Zero means one-shot, as for the system timers; it would otherwise fire without end within a frame.
            _period = period == Timeout.InfiniteTimeSpan || period == TimeSpan.Zero ? 0 : period.TotalSeconds;
            return true;
        }
    }

    public bool TryTakeDue(double now)
    {
        lock (provider.Gate)
        {
            if (!_enabled || IsDisposed || _due > now) return false;
            // Advancing from the old due time rather than from now avoids drift: due 1.0, period
            // 0.25 and now 1.6 fire three times and leave 1.75. A one-shot is only disabled, so
            // Change can arm it again.
            if (_period > 0) _due += _period;
            else _enabled = false;
            return true;
        }
    }

    public void Invoke() => callback(state);

    public void Dispose()
    {
        // Only marks the timer; the provider's next Run drops it from its list.
        lock (provider.Gate)
            IsDisposed = true;
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
