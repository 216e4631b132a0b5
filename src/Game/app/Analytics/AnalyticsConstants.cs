namespace Game.App.Analytics;

public static class AnalyticsConstants
{
    /// <summary>Every network but the silent secondary one; the mask of nearly every report.</summary>
    public const AnalyticsNetwork ActualNetworks =
        AnalyticsNetwork.CloudAnalytics | AnalyticsNetwork.ProductAnalytics | AnalyticsNetwork.SocialNetwork |
        AnalyticsNetwork.Attribution | AnalyticsNetwork.Editor;

    public const bool IsDebug = false;

    public static ProductAnalyticsConfig GetProductAnalyticsConfig() =>
        new(AnalyticsBuildSettings.ProductAnalyticsKey, IsDebug, trackSessionEvents: true);

    public static AttributionConfig GetAttributionConfig() =>
        new(IsDebug, AnalyticsBuildSettings.AttributionDevKey, appId: null, getConversionData: true, attributionListener: null);

    /// <summary>The game configures no cloud-analytics listener.</summary>
    public static ICloudAnalyticsListener? GetCloudAnalyticsListener() => null;
}
