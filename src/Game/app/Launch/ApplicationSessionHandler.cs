/*
 * Counts sessions in a reactive property whose own subscription writes each change to the store.
 * Construction starts a session; after that the pause source drives it, a pause noting the time
 * and a resume measuring it.
 */
using Engine.Diagnostics;
using Engine.Storage;
using R3;

namespace Game.App.Launch;

/// <summary>Numbers the sessions: a new one at every start and after every pause longer than five whole minutes.</summary>
public sealed class ApplicationSessionHandler : IApplicationSessionHandler
{
    public const string SessionNumberKey = "SessionNumber";

    private readonly int _minutesToStartNewSession;
    private readonly Func<DateTime> _now;
    private readonly ReactiveProperty<int> _sessionNumber;
    private DateTime? _stopSessionTime;

    public ApplicationSessionHandler(KeyValueStore store, IApplicationPauseSource pauseSource)
        : this(store, pauseSource, () => DateTime.Now)
    {
    }

    /// <param name="now">The local date-time now; tests pass a clock they move.</param>
    internal ApplicationSessionHandler(KeyValueStore store, IApplicationPauseSource pauseSource, Func<DateTime> now)
    {
        _minutesToStartNewSession = 5;
        _now = now;
        _sessionNumber = new ReactiveProperty<int>(store.GetInt(SessionNumberKey, 0));
        // Subscribed before the first increment so that it gets saved. Subscribing also emits the
        // current value: a stored 7 is written back as 7, then StartNewSession writes 8.
        _sessionNumber.Subscribe(number =>
        {
            store.SetInt(SessionNumberKey, number);
            store.Save();
        });
        StartNewSession();
        pauseSource.OnApplicationPause.Subscribe(OnApplicationPause);
    }

    public ReactiveProperty<int> SessionNumber => _sessionNumber;

    private void StartNewSession()
    {
        _sessionNumber.Value++;
        Log.Info($"[Application] New Session started ({_sessionNumber.Value})");
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _stopSessionTime = _now();
            return;
        }
        // The cast drops part minutes and the comparison is strict: 5 min 59 s counts as 5 and
        // keeps the session, 6 min starts a new one. A resume without a noted pause starts
        // nothing.
        if (_stopSessionTime is { } stopped && (int)(_now() - stopped).TotalMinutes > _minutesToStartNewSession)
            StartNewSession();
        _stopSessionTime = null;
    }
}
