/*
 * Forwards the session number to analytics; nothing is sent until Initialize subscribes.
 */
using Engine.Di;
using Game.App.Analytics;
using R3;

namespace Game.App.Launch;

/// <summary>Reports every session number as the "session_number" property.</summary>
public sealed class SessionEventHandler : IInitializable
{
    private readonly IApplicationSessionHandler _sessionHandler;
    private readonly IAnalyticsService _analyticsService;

    public SessionEventHandler(IApplicationSessionHandler sessionHandler, IAnalyticsService analyticsService)
    {
        _sessionHandler = sessionHandler;
        _analyticsService = analyticsService;
    }

    /// <summary>
    /// A ReactiveProperty replays its value on subscribing, so the current number goes out at once
    /// and later ones as they change.
    /// </summary>
    public void Initialize() =>
        _sessionHandler.SessionNumber.Subscribe(number =>
            _analyticsService.SetProperty(AnalyticsConstants.ActualNetworks, "session_number", number));
}
