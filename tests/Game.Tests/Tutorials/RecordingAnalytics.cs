using Game.App.Analytics;

namespace Game.Tests.Tutorials;

/// <summary>Keeps every event sent, as "tutor:step" for tutorial steps and the name for the rest.</summary>
internal sealed class RecordingAnalytics : IAnalyticsAdapter
{
    public List<string> Sent { get; } = [];

    public void SendEvent(EventBase eventBase) => Sent.Add(Describe(eventBase));

    public void SendEvent(AnalyticsNetwork analyticsNetwork, EventBase eventBase) => Sent.Add(Describe(eventBase));

    private static string Describe(EventBase e) =>
        e.Params is { } p && p.TryGetValue("tutor", out var tutor) ? $"{tutor}:{p["step"]}" : e.Name;
}
