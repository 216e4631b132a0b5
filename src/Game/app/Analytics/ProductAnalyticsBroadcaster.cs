/*
 * Relays properties and events to the product-analytics client, which the constructor first
 * configures, initialises and puts into a session. After that the pause stream drives the session:
 * true ends it, false starts it again.
 */
using R3;

namespace Game.App.Analytics;

public sealed class ProductAnalyticsBroadcaster : IAnalyticsBroadcaster
{
    private readonly ProductAnalyticsClient _client;

    public ProductAnalyticsBroadcaster(ProductAnalyticsConfig config, ProductAnalyticsClient client, Observable<bool> applicationPause)
    {
        _client = client;
        // Settings go in before Initialize, so the client is already configured when the first
        // session starts.
        _client.ServerUrl = AnalyticsBuildSettings.ProductAnalyticsEndpoint;
        _client.Logging = config.Log;
        _client.TrackSessionEvents = config.TrackSessionEvents;
        _client.Initialize(config.Key);
        _client.StartSession();
        // A session ends when the player leaves the game and a new one starts on return.
        applicationPause.Subscribe(paused =>
        {
            if (paused) _client.EndSession();
            else _client.StartSession();
        });
    }

    public void SetProperty(string key, object? property)
    {
        // Picks the client overload by runtime type; other types are sent as text, so a long 5
        // becomes "5" and null becomes "null".
        switch (property)
        {
            case int i:
                _client.SetUserProperty(key, i);
                break;
            case float f:
                _client.SetUserProperty(key, f);
                break;
            case bool b:
                _client.SetUserProperty(key, b);
                break;
            default:
                _client.SetUserProperty(key, property?.ToString() ?? "null");
                break;
        }
    }

    public void SendEvent(string key, Dictionary<string, object?> properties) => _client.LogEvent(key, properties);
}
