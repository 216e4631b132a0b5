namespace Game.App.Analytics;

/// <summary>Passes reports on to one network.</summary>
public interface IAnalyticsBroadcaster
{
    void SetProperty(string key, object? property);

    void SendEvent(string key, Dictionary<string, object?> properties);
}
