namespace Game.App.Analytics;

/// <summary>Settings of the attribution client. A plain struct so that printing one never shows the key.</summary>
public readonly struct AttributionConfig(bool isDebug, string devKey, string? appId, bool getConversionData, IAttributionListener? attributionListener)
{
    public bool IsDebug { get; } = isDebug;

    public string DevKey { get; } = devKey;

    public string? AppId { get; } = appId;

    public bool GetConversionData { get; } = getConversionData;

    public IAttributionListener? AttributionListener { get; } = attributionListener;
}
