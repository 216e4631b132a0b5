namespace Game.App.Analytics;

/// <summary>The secondary network; no mask of the game includes it, and it sends nothing.</summary>
public sealed class SecondaryAnalyticsBroadcaster : IAnalyticsBroadcaster
{
    public void SetProperty(string key, object? property)
    {
    }

    public void SendEvent(string key, Dictionary<string, object?> properties)
    {
    }
}
