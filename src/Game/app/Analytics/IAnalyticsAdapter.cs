namespace Game.App.Analytics;

/// <summary>Sends event objects through the analytics service.</summary>
public interface IAnalyticsAdapter
{
    void SendEvent(EventBase eventBase);

    void SendEvent(AnalyticsNetwork analyticsNetwork, EventBase eventBase);
}
