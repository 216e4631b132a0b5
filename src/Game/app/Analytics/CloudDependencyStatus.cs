namespace Game.App.Analytics;

/// <summary>The outcome of the cloud-analytics client's dependency check.</summary>
public enum CloudDependencyStatus
{
    Available,
    Unavailable,
}
