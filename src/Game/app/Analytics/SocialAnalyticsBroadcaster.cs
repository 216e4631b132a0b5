/*
 * Forwards events to the social client, holding them back until it is initialised. The constructor
 * either activates a client that is already initialised or asks it to initialise; the callback
 * then activates it and replays the held events in the order they came.
 */
using Engine.Diagnostics;

namespace Game.App.Analytics;

/// <summary>Social app events; events wait in a cache until the client has initialised. It has no properties.</summary>
public sealed class SocialAnalyticsBroadcaster : IAnalyticsBroadcaster
{
    private readonly SocialClient _client;
    private readonly List<(string Key, Dictionary<string, object?> Properties)> _cachedEvents = [];
    private bool _isReady;

    public SocialAnalyticsBroadcaster(SocialClient client)
    {
        _client = client;
        if (_client.IsInitialized)
        {
            Activate();
            _isReady = true;
        }
        else
        {
            _client.Initialize(OnInitialized);
        }
    }

    public void SetProperty(string key, object? property)
    {
    }

    public void SendEvent(string key, Dictionary<string, object?> properties)
    {
        // The queue keeps the caller's dictionary itself, so changes made to it before the replay
        // are sent too.
        if (_isReady) _client.SendAppEvent(key, properties);
        else _cachedEvents.Add((key, properties));
    }

    private void OnInitialized()
    {
        if (!_client.IsInitialized)
        {
            Log.Error("Failed to Initialize the Social SDK");
            return;
        }
        // Activation comes before the replay, so held events reach an activated client.
        Activate();
        _isReady = true;
        foreach (var (key, properties) in _cachedEvents)
            _client.SendAppEvent(key, properties);
        _cachedEvents.Clear();
    }

    private void Activate()
    {
        _client.ActivateApp();
        _client.LogsAppEventsAutomatically = false;
    }
}
