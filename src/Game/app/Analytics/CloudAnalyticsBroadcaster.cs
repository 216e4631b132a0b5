/*
 * Passes properties and events to the cloud client once the app's dependency check has ended, even
 * if it failed. Until then properties collapse to the last value per key while every event is
 * kept, and OnInitialized replays both.
 */
using R3;

namespace Game.App.Analytics;

/// <summary>Cloud analytics; properties (last value per key) and events wait in caches until the app is initialised.</summary>
public sealed class CloudAnalyticsBroadcaster : IAnalyticsBroadcaster
{
    private readonly CloudAnalyticsApp _app;
    private readonly Dictionary<string, object?> _cachedProperties = [];
    private readonly List<(string Key, Dictionary<string, object?> Properties)> _cachedEvents = [];
    private bool _isReady;

    public CloudAnalyticsBroadcaster(CloudAnalyticsApp app)
    {
        _app = app;
        _app.IsInitialized.Where(initialized => initialized).Subscribe(_ => OnInitialized());
    }

    public void SetProperty(string key, object? property)
    {
        if (_isReady) _app.Client.SetUserProperty(key, property?.ToString() ?? "null");
        else _cachedProperties[key] = property;
    }

    public void SendEvent(string key, Dictionary<string, object?> properties)
    {
        if (!_isReady)
        {
            _cachedEvents.Add((key, properties));
            return;
        }
        // Long and double values stay numeric and the rest become text: 5L is sent as a number, an
        // int 5 as "5". A null becomes empty text here, but "null" in SetProperty.
        var parameters = properties.Select(p => p.Value switch
        {
            long l => new CloudParameter(p.Key, l),
            double d => new CloudParameter(p.Key, d),
            null => new CloudParameter(p.Key, ""),
            var other => new CloudParameter(p.Key, other.ToString() ?? ""),
        }).ToList();
        _app.Client.LogEvent(key, parameters);
    }

    private void OnInitialized()
    {
        // Set before the replay so that the calls below reach the client instead of the caches;
        // properties go first, ahead of the waiting events.
        _isReady = true;
        foreach (var (key, value) in _cachedProperties)
            SetProperty(key, value);
        _cachedProperties.Clear();
        foreach (var (key, properties) in _cachedEvents)
            SendEvent(key, properties);
        _cachedEvents.Clear();
    }
}
