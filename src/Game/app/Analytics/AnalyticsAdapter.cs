/*
 * Forwards an event object's name and parameters to the analytics service; a call without a mask
 * uses ActualNetworks, so SecondaryNetwork gets the event only when named explicitly.
 */
namespace Game.App.Analytics;

public sealed class AnalyticsAdapter : IAnalyticsAdapter
{
    private readonly IAnalyticsService _analyticsService;

    public AnalyticsAdapter(IAnalyticsService analyticsService) => _analyticsService = analyticsService;

    public void SendEvent(EventBase eventBase) => SendEvent(AnalyticsConstants.ActualNetworks, eventBase);

    public void SendEvent(AnalyticsNetwork analyticsNetwork, EventBase eventBase) =>
        _analyticsService.SendEvent(analyticsNetwork, eventBase.Name, eventBase.Params);
}
