using Engine.Diagnostics;
using Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tutorials.Framework;

/// <summary>
/// The passed tutorials as a compact JSON array of ids under "_Passed_Tutorials_", straight in the key-value store
/// in the order they were passed.
/// </summary>
public sealed class TutorialProgress(KeyValueStore store) : ITutorialProgress
{
    public const string Key = "_Passed_Tutorials_";

    public IReadOnlyCollection<string> PassedTutorials
    {
        get => Read(store.GetString(Key, ""));
        set
        {
            store.SetString(Key, JsonConvert.SerializeObject(value.Distinct(StringComparer.Ordinal)));
            store.Save();
        }
    }

    // Anything but an array of texts reads as no passes; the text stays until the next mark writes the record anew.
    private static List<string> Read(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return [];
        JToken token;
        try
        {
            token = JToken.Parse(text);
        }
        catch (JsonReaderException)
        {
            return Damaged();
        }
        if (token.Type == JTokenType.Null) return [];
        if (token is not JArray array || array.Any(t => t.Type != JTokenType.String)) return Damaged();
        return array.Select(t => (string)t!).Distinct(StringComparer.Ordinal).ToList();
    }

    private static List<string> Damaged()
    {
        Log.Warning($"Stored value under `{Key}` is not a list of tutorial ids; no tutorial counts as passed");
        return [];
    }
}
