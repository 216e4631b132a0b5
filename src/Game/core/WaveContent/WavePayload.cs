using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameParts.Core.WaveContent;

/// <summary>Reads a wave's payload text: a JSON object with the keys "enter" and "chest", or blank.</summary>
public static class WavePayload
{
    public const string EnterKey = "enter";
    public const string ChestKey = "chest";

    /// <summary>
    /// The payload as an object; false for a blank text and for one that is not a JSON object. The content check
    /// refuses such texts at start, so none reaches here from the shipped files.
    /// </summary>
    public static bool TryRead(string? text, out JObject payload)
    {
        payload = null!;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            if (JToken.Parse(text) is not JObject parsed) return false;
            payload = parsed;
            return true;
        }
        catch (JsonReaderException)
        {
            // Text that is no JSON at all names nothing, like text that is not an object.
            return false;
        }
    }

    /// <summary>The room part the wave enters by, when its payload names one as text.</summary>
    public static bool TryGetEnter(JObject payload, out string enter)
    {
        if (payload[EnterKey] is JValue { Type: JTokenType.String, Value: string text })
        {
            enter = text;
            return true;
        }
        enter = "";
        return false;
    }

    /// <summary>The chest of the wave's arena, when its payload holds one as an object.</summary>
    public static bool TryGetChest(JObject payload, out JObject chest)
    {
        if (payload[ChestKey] is JObject found)
        {
            chest = found;
            return true;
        }
        chest = null!;
        return false;
    }
}
