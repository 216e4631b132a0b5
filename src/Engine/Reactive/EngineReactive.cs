using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Timing;
using R3;

namespace Engine.Reactive;

/// <summary>
/// R3 wired to the game loop: frame providers for the update and late-update steps, time providers on the
/// scaled and unscaled game clock, and R3's defaults pointed at them until disposed.
/// </summary>
public sealed class EngineReactive : IDisposable
{
    private readonly GameFrameProvider _update;
    private readonly GameFrameProvider _lateUpdate;
    private readonly GameTimeProvider _scaled;
    private readonly GameTimeProvider _unscaled;
    private readonly IDisposable[] _registrations;
    private readonly FrameProvider _previousFrameProvider;
    private readonly TimeProvider _previousTimeProvider;
    private readonly Action<Exception> _previousUnhandledHandler;
    private bool _disposed;

    private EngineReactive(GameTime time, FrameLoop loop)
    {
        _update = new GameFrameProvider(time);
        _lateUpdate = new GameFrameProvider(time);
        _scaled = new GameTimeProvider(() => time.TimeAsDouble);
        _unscaled = new GameTimeProvider(() => time.UnscaledTimeAsDouble);
        _registrations =
        [
            loop.Add(FramePhase.PostUpdate, _scaled.Run),
            loop.Add(FramePhase.PostUpdate, _unscaled.Run),
            loop.Add(FramePhase.PostUpdate, _update.Run),
            loop.Add(FramePhase.LateUpdate, _lateUpdate.Run),
        ];
        _previousFrameProvider = ObservableSystem.DefaultFrameProvider;
        _previousTimeProvider = ObservableSystem.DefaultTimeProvider;
        _previousUnhandledHandler = ObservableSystem.GetUnhandledExceptionHandler();
        ObservableSystem.DefaultFrameProvider = _update;
        ObservableSystem.DefaultTimeProvider = _scaled;
        // R3's own default writes to the console, where nobody looks.
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    /// <summary>Frames of the update step; R3's default frame provider while installed.</summary>
    public FrameProvider UpdateFrames => _update;

    /// <summary>Frames of the late-update step.</summary>
    public FrameProvider LateUpdateFrames => _lateUpdate;

    /// <summary>Game time under the time scale; R3's default time provider while installed.</summary>
    public TimeProvider ScaledTime => _scaled;

    /// <summary>Real time, deaf to the time scale: menus and pause screens.</summary>
    public TimeProvider UnscaledTime => _unscaled;

    public static EngineReactive Install(GameTime time, FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(time);
        ArgumentNullException.ThrowIfNull(loop);
        return new EngineReactive(time, loop);
    }

    /// <summary>Stops the providers and gives R3 back the defaults it had before <see cref="Install"/>.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var registration in _registrations)
            registration.Dispose();
        ObservableSystem.DefaultFrameProvider = _previousFrameProvider;
        ObservableSystem.DefaultTimeProvider = _previousTimeProvider;
        ObservableSystem.RegisterUnhandledExceptionHandler(_previousUnhandledHandler);
    }
}
