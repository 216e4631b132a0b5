using Engine.Hosting;
using R3;

namespace Game.App.Launch;

/// <summary>
/// Counts seconds of the engine's scaled time (longer at a time scale below 1, shorter above it) while the
/// application is not paused; paused time is not caught up.
/// </summary>
public sealed class ApplicationTimeSpentHandler : IApplicationTimeSentable, IDisposable
{
    private readonly Subject<int> _secondWasPassed = new();
    private readonly IDisposable _updateDisposable;
    private readonly IDisposable _pauseDisposable;
    private bool _isPaused;
    private int _seconds;

    public ApplicationTimeSpentHandler(GameHost host, IApplicationPauseSource pauseSource)
    {
        _updateDisposable = Observable.Interval(TimeSpan.FromSeconds(1), host.Reactive.ScaledTime).Subscribe(_ => OnTick());
        _pauseDisposable = pauseSource.OnApplicationPause.Subscribe(paused => _isPaused = paused);
    }

    public Observable<int> OnSecondPassed => _secondWasPassed;

    /// <summary>Set by <see cref="StartListen"/>; counting does not wait for it.</summary>
    public bool IsStarted { get; private set; }

    public void StartListen() => IsStarted = true;

    public void Dispose()
    {
        _updateDisposable.Dispose();
        _pauseDisposable.Dispose();
    }

    private void OnTick()
    {
        if (_isPaused) return;
        _seconds++;
        _secondWasPassed.OnNext(_seconds);
    }
}
