namespace Game.App.Analytics;

/// <summary>Settings of the product-analytics client. A plain struct so that printing one never shows the key.</summary>
public readonly struct ProductAnalyticsConfig(string key, bool log, bool trackSessionEvents)
{
    public string Key { get; } = key;

    public bool Log { get; } = log;

    public bool TrackSessionEvents { get; } = trackSessionEvents;
}
