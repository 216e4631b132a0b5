/*
 * Turns event parameters into texts for the attribution client, holding events back until the
 * handler reports itself configured and then replaying them in order.
 */
using R3;

namespace Game.App.Analytics;

/// <summary>Attribution events, as texts; events wait in a cache until the client is configured. It has no properties.</summary>
public sealed class AttributionAnalyticsBroadcaster : IAnalyticsBroadcaster
{
    private readonly AttributionConfigureHandler _handler;
    private readonly List<(string Key, Dictionary<string, object?> Properties)> _cachedEvents = [];
    private bool _isReady;

    public AttributionAnalyticsBroadcaster(AttributionConfigureHandler handler)
    {
        _handler = handler;
        // A reactive property hands its current value to a new subscriber, so with an already
        // configured handler OnConfigured runs inside this constructor.
        _handler.IsConfigured.Where(configured => configured).Subscribe(_ => OnConfigured());
    }

    public void SetProperty(string key, object? property)
    {
    }

    public void SendEvent(string key, Dictionary<string, object?> properties)
    {
        var values = properties.ToDictionary(p => p.Key, p => p.Value?.ToString() ?? "");
        if (_isReady) _handler.Client.SendEvent(key, values);
        else _cachedEvents.Add((key, properties));
    }

    private void OnConfigured()
    {
        // Must precede the replay: otherwise SendEvent would add to the list being enumerated,
        // which throws.
        _isReady = true;
        foreach (var (key, properties) in _cachedEvents)
            SendEvent(key, properties);
        _cachedEvents.Clear();
    }
}
