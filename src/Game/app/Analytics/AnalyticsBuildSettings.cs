namespace Game.App.Analytics;

/// <summary>
/// Keys and endpoint of the outside analytics services. They belong to the release build and stay empty in
/// the repository; nothing may log or store them.
/// </summary>
internal static class AnalyticsBuildSettings
{
    public const string ProductAnalyticsKey = "";

    public const string ProductAnalyticsEndpoint = "";

    public const string AttributionDevKey = "";
}
