using Engine.Tasks;

namespace Game.App.Analytics;

/// <summary>The local cloud-analytics client: its dependency check finishes on the next frame; reports go to the analytics log file.</summary>
public sealed class CloudAnalyticsClient
{
    private const AnalyticsNetwork Network = AnalyticsNetwork.CloudAnalytics;

    private readonly AnalyticsLogFile _logFile;
    private readonly FrameScheduler _tasks;

    public CloudAnalyticsClient(AnalyticsLogFile logFile, FrameScheduler tasks)
    {
        _logFile = logFile;
        _tasks = tasks;
    }

    public bool VerboseLogging { get; set; }

    public async Task<CloudDependencyStatus> CheckDependenciesAsync()
    {
        await _tasks.NextFrame();
        return CloudDependencyStatus.Available;
    }

    public void SetUserProperty(string key, string value) => _logFile.WriteProperty(Network, key, value);

    public void LogEvent(string name, IReadOnlyList<CloudParameter> parameters) =>
        _logFile.WriteEvent(Network, name, parameters.ToDictionary(p => p.Name, p => p.Value));
}
