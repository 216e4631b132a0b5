/*
 * Starts analytics and routes properties and events to the networks given per call.
 */
namespace Game.App.Analytics;

public interface IAnalyticsService
{
    void Start();

    void SetProperty(AnalyticsNetwork networks, string key, object? value);

    void SendEvent(AnalyticsNetwork networks, string key, Dictionary<string, object?>? properties);
}
