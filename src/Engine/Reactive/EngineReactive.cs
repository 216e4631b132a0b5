using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Timing;
using R3;

namespace Engine.Reactive;

/// <summary>
/// R3 wired to the game loop: frame providers for the update and late-update steps, time providers on the
/// scaled and unscaled game clock, and R3's defaults pointed at them, in the installing thread or async flow,
/// until disposed.
/// </summary>
public sealed class EngineReactive : IDisposable
{
    // R3's defaults are process-wide; they route by flow, so hosts side by side each get their own loop.
    private static readonly AsyncLocal<EngineReactive?> Installed = new();
    private static readonly Lock RoutingLock = new();
    private static Action<Exception>? _fallbackUnhandledHandler;

    private readonly GameFrameProvider _update;
    private readonly GameFrameProvider _lateUpdate;
    private readonly GameTimeProvider _scaled;
    private readonly GameTimeProvider _unscaled;
    private readonly IDisposable[] _registrations;
    private readonly EngineReactive? _outer;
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
        RouteDefaults();
        _outer = Installed.Value;
        Installed.Value = this;
    }

    /// <summary>The one R3's defaults reach here: the running host's, else the one installed in this thread or async flow.</summary>
    internal static EngineReactive? Running => GameHost.Current?.Reactive ?? Installed.Value;

    /// <summary>Frames of the update step; what R3's default frame provider reaches while installed.</summary>
    public FrameProvider UpdateFrames => _update;

    /// <summary>Frames of the late-update step.</summary>
    public FrameProvider LateUpdateFrames => _lateUpdate;

    /// <summary>Game time under the time scale; what R3's default time provider reaches while installed.</summary>
    public TimeProvider ScaledTime => _scaled;

    /// <summary>Real time, deaf to the time scale: menus and pause screens.</summary>
    public TimeProvider UnscaledTime => _unscaled;

    public static EngineReactive Install(GameTime time, FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(time);
        ArgumentNullException.ThrowIfNull(loop);
        return new EngineReactive(time, loop);
    }

    /// <summary>Stops the providers; R3's defaults in this flow reach what they reached before <see cref="Install"/>.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var registration in _registrations)
            registration.Dispose();
        if (ReferenceEquals(Installed.Value, this)) Installed.Value = _outer;
    }

    private static void RouteDefaults()
    {
        lock (RoutingLock)
        {
            if (_fallbackUnhandledHandler is not null) return;
            _fallbackUnhandledHandler = ObservableSystem.GetUnhandledExceptionHandler();
            ObservableSystem.DefaultFrameProvider = new FlowFrameProvider(ObservableSystem.DefaultFrameProvider);
            ObservableSystem.DefaultTimeProvider = new FlowTimeProvider(ObservableSystem.DefaultTimeProvider);
            ObservableSystem.RegisterUnhandledExceptionHandler(ReportUnhandled);
        }
    }

    // R3's own default writes to the console, where nobody looks: inside a game loop it goes to the log.
    private static void ReportUnhandled(Exception exception)
    {
        if (Running is not null) Log.Exception(exception);
        else _fallbackUnhandledHandler!(exception);
    }
}
