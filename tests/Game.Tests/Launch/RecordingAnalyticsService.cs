using Game.App.Analytics;

namespace Game.Tests.Launch;

/// <summary>Keeps every report in order as "event name" or "property name" with its mask and payload.</summary>
internal sealed class RecordingAnalyticsService : IAnalyticsService
{
    public List<(string Report, AnalyticsNetwork Networks, object? Payload)> Reports { get; } = [];

    public bool Started { get; private set; }

    public IEnumerable<string> Names => Reports.Select(r => r.Report);

    public void Start() => Started = true;

    public void SetProperty(AnalyticsNetwork networks, string key, object? value) => Reports.Add(($"property {key}", networks, value));

    public void SendEvent(AnalyticsNetwork networks, string key, Dictionary<string, object?>? properties) =>
        Reports.Add(($"event {key}", networks, properties));
}
