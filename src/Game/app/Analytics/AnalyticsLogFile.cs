using Newtonsoft.Json;

namespace Game.App.Analytics;

/// <summary>
/// Where the local analytics clients deliver: <c>analytics.jsonl</c> in the data folder, one JSON object a line
/// with the network's flag number, the kind ("event" or "property"), the name, and the parameters or value.
/// </summary>
public sealed class AnalyticsLogFile
{
    public const string FileName = "analytics.jsonl";

    public AnalyticsLogFile(string dataDirectory) => FilePath = Path.Combine(dataDirectory, FileName);

    public string FilePath { get; }

    public void WriteEvent(AnalyticsNetwork network, string name, object parameters) =>
        Append(new Dictionary<string, object?> { ["network"] = (int)network, ["kind"] = "event", ["name"] = name, ["parameters"] = parameters });

    public void WriteProperty(AnalyticsNetwork network, string name, object? value) =>
        Append(new Dictionary<string, object?> { ["network"] = (int)network, ["kind"] = "property", ["name"] = name, ["value"] = value });

    private void Append(Dictionary<string, object?> line) =>
        File.AppendAllText(FilePath, JsonConvert.SerializeObject(line, Formatting.None) + "\n");
}
