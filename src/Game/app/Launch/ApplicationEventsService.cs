using Engine.Di;
using Game.App.Analytics;

namespace Game.App.Launch;

/// <summary>Creates the launch, session and play-time handlers, then starts analytics, which replays what they reported.</summary>
public sealed class ApplicationEventsService : IApplicationEventsService
{
    private readonly DiContainer _container;
    private readonly IAnalyticsService _analyticsService;

    public ApplicationEventsService(DiContainer container, IAnalyticsService analyticsService)
    {
        _container = container;
        _analyticsService = analyticsService;
    }

    // The handlers are not kept: their subscriptions keep them alive for the process.
    public void Start()
    {
        _container.Instantiate<IngameTimePassedHandler>();
        _container.Instantiate<SessionTimePassedHandler>();
        _container.Instantiate<SessionEventHandler>().Initialize();
        _container.Instantiate<GameLaunchHandler>();
        _analyticsService.Start();
    }
}
