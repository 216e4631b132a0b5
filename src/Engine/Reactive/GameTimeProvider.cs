using Engine.Diagnostics;

namespace Engine.Reactive;

/// <summary>
/// A time provider read from the game clock: timestamps are clock seconds and timers fire on the main thread
/// in the phase that calls <see cref="Run"/>, so a scaled clock stretches and squeezes them with the time scale.
/// </summary>
internal sealed class GameTimeProvider(Func<double> clock) : TimeProvider
{
    // The clock sums float frame deltas; this much slack keeps a due time from slipping a whole frame on rounding.
    private const double Tolerance = 1e-5;

    private readonly List<GameTimer> _timers = [];
    private readonly List<GameTimer> _running = [];

    internal object Gate { get; } = new();

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Now * TimeSpan.TicksPerSecond);

    internal double Now => clock();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var timer = new GameTimer(this, callback, state);
        timer.Change(dueTime, period);
        lock (Gate)
            _timers.Add(timer);
        return timer;
    }

    public void Run()
    {
        // Timers created by a callback start being checked next frame.
        lock (Gate)
        {
            _timers.RemoveAll(t => t.IsDisposed);
            _running.AddRange(_timers);
        }
        var now = Now + Tolerance;
        foreach (var timer in _running)
        {
            // A period shorter than the frame fires several times, as a real timer would have.
            while (timer.TryTakeDue(now))
            {
                try
                {
                    timer.Invoke();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                }
            }
        }
        _running.Clear();
    }
}
