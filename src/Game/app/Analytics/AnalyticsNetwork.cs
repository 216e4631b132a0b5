namespace Game.App.Analytics;

/// <summary>The analytics networks; a report goes to every network of its mask.</summary>
[Flags]
public enum AnalyticsNetwork
{
    CloudAnalytics = 4,
    ProductAnalytics = 8,
    SocialNetwork = 16,
    Attribution = 32,
    SecondaryNetwork = 64,
    Editor = 128,
}
