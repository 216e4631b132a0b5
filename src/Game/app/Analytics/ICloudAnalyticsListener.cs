namespace Game.App.Analytics;

/// <summary>Optional hook into the cloud-analytics start; the game configures none.</summary>
public interface ICloudAnalyticsListener
{
    void OnSynced(CloudDependencyStatus status);

    /// <param name="app">The client kept after a good check; null when the check failed.</param>
    void OnInitialized(CloudAnalyticsClient? app);
}
