namespace Game.App.Analytics;

/// <summary>The local product-analytics client: reports go to the analytics log file; sessions are kept as state.</summary>
public sealed class ProductAnalyticsClient
{
    private const AnalyticsNetwork Network = AnalyticsNetwork.ProductAnalytics;

    private readonly AnalyticsLogFile _logFile;

    public ProductAnalyticsClient(AnalyticsLogFile logFile) => _logFile = logFile;

    public string ServerUrl { get; set; } = "";

    public bool Logging { get; set; }

    public bool TrackSessionEvents { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsSessionRunning { get; private set; }

    // There is no service to authenticate with, so the key is neither kept nor written.
    public void Initialize(string apiKey) => IsInitialized = true;

    public void StartSession() => IsSessionRunning = true;

    public void EndSession() => IsSessionRunning = false;

    public void SetUserProperty(string key, int value) => _logFile.WriteProperty(Network, key, value);

    public void SetUserProperty(string key, float value) => _logFile.WriteProperty(Network, key, value);

    public void SetUserProperty(string key, bool value) => _logFile.WriteProperty(Network, key, value);

    public void SetUserProperty(string key, string value) => _logFile.WriteProperty(Network, key, value);

    public void LogEvent(string name, Dictionary<string, object?> parameters) => _logFile.WriteEvent(Network, name, parameters);
}
