/*
 * Counts the seconds of one session from the time source's ticks and reports minutes and
 * thresholds to analytics. A new session number resets both the counter and the set of reported
 * thresholds, so each session starts from zero.
 */
using Game.App.Analytics;
using R3;

namespace Game.App.Launch;

/// <summary>Play of the current session: the "playtime_session" minutes and a "playtime_per_session" event at each threshold.</summary>
public sealed class SessionTimePassedHandler
{
    private readonly IAnalyticsService _analyticsService;
    private readonly IApplicationSessionHandler _applicationSessionHandler;
    private readonly Dictionary<int, string> _handlers = PlayTimeThresholds.ForSession();
    private readonly HashSet<int> _handledTimers = [];

    public SessionTimePassedHandler(
        IApplicationTimeSentable timeSentable,
        IAnalyticsService analyticsService,
        IApplicationSessionHandler applicationSessionHandler)
    {
        _analyticsService = analyticsService;
        _applicationSessionHandler = applicationSessionHandler;
        // Subscribing runs this once straight away with the current number, before the first tick
        // can be counted.
        _applicationSessionHandler.SessionNumber.Subscribe(_ =>
        {
            TotalSecondsPassed = 0;
            _handledTimers.Clear();
        });
        timeSentable.OnSecondPassed.Subscribe(_ => OnSecondPassed());
    }

    public int TotalSecondsPassed { get; private set; }

    private void OnSecondPassed()
    {
        // Counts ticks and ignores the value they carry, which runs on across sessions.
        TotalSecondsPassed++;
        if (TotalSecondsPassed % 60 == 0)
            _analyticsService.SetProperty(AnalyticsConstants.ActualNetworks, "playtime_session", TotalSecondsPassed / 60);
        // At 120 seconds the label is "2m"; at 960 only the minute property, 16, is sent, as no
        // threshold matches.
        if (!_handlers.TryGetValue(TotalSecondsPassed, out var label) || !_handledTimers.Add(TotalSecondsPassed)) return;
        _analyticsService.SendEvent(AnalyticsConstants.ActualNetworks, "playtime_per_session", new()
        {
            ["session"] = _applicationSessionHandler.SessionNumber.Value,
            ["time"] = label,
        });
    }
}
