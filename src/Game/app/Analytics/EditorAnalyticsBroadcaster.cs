/*
 * Renders analytics reports as coloured text and writes them to the log, one entry per property or
 * event; an event's parameters follow its key, one to a line.
 */
using System.Globalization;
using System.Text;
using Engine.Diagnostics;

namespace Game.App.Analytics;

/// <summary>Writes every report to the log, in every build.</summary>
public sealed class EditorAnalyticsBroadcaster : IAnalyticsBroadcaster
{
    public void SetProperty(string key, object? property) =>
        Log.Info($"<color=blue>Sent Property</color> {key}:{property}");

    public void SendEvent(string key, Dictionary<string, object?> properties)
    {
        var text = new StringBuilder();
        text.Append("<color=red>Sent Event</color>\n");
        text.Append("Event key : ").Append(key).Append('\n');
        foreach (var (name, value) in properties)
        {
            // Floats use the invariant culture with at most five decimals and no leading zero:
            // 1234.5 gives 1,234.5 and 0.5 gives .5.
            var shown = value is float f ? string.Format(CultureInfo.InvariantCulture, "{0:#,###.#####}", f) : value?.ToString();
            text.Append(name).Append(": ").Append(shown).Append('\n');
        }
        Log.Info(text.ToString());
    }
}
