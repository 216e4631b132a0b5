using Engine.Diagnostics;
using Newtonsoft.Json;

namespace Game.App.Analytics;

/// <summary>
/// The local install-attribution client: events go to the analytics log file. With no attribution service
/// there is no conversion data, which it reports to the receiver when started.
/// </summary>
public sealed class AttributionClient
{
    public const string NoConversionData = "No attribution service in this build";

    private readonly AnalyticsLogFile _logFile;
    private IAttributionConversionDataReceiver? _receiver;

    public AttributionClient(AnalyticsLogFile logFile) => _logFile = logFile;

    public event EventHandler? RequestResponse;

    public event EventHandler? InAppResponse;

    public bool IsDebug { get; set; }

    public bool IsStarted { get; private set; }

    // There is no service to authenticate with, so the key and app id are neither kept nor written.
    public void Initialize(string devKey, string? appId, IAttributionConversionDataReceiver? receiver) => _receiver = receiver;

    public void Start()
    {
        IsStarted = true;
        RequestResponse?.Invoke(this, EventArgs.Empty);
        _receiver?.OnConversionDataFail(NoConversionData);
    }

    public void SendEvent(string name, Dictionary<string, string> values)
    {
        _logFile.WriteEvent(AnalyticsNetwork.Attribution, name, values);
        InAppResponse?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The client's own log entry for a callback.</summary>
    public static void WriteLog(string method, string text) => Log.Info($"{method}: {text}");

    public static Dictionary<string, object?> ParseDictionary(string text) =>
        JsonConvert.DeserializeObject<Dictionary<string, object?>>(text) ?? [];
}
