using Engine.Diagnostics;
using MetaPart.Counters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json;

namespace MetaPart.Quests.Controllers;

/// <summary>Reads the member a quest's payload names.</summary>
public static class QuestPayload
{
    /// <summary>
    /// The member under <paramref name="key"/>, by exact name or by the number of a member; None (0) with an error
    /// when the payload is no JSON object or names nothing of <typeparamref name="T"/>, so the quest never progresses.
    /// </summary>
    public static T Read<T>(QuestModel quest, string key) where T : struct, Enum
    {
        string? text = null;
        try
        {
            if (JToken.Parse(quest.Payload ?? "") is JObject obj && obj[key] is JValue value) text = value.ToString();
        }
        catch (JsonReaderException)
        {
            // Reported below with the other unreadable payloads.
        }
        if (MemberNames.TryParse<T>(text, out var member))
            return member;
        Log.Error($"Quest {quest.Id}: payload `{quest.Payload}` names no {typeof(T).Name} under \"{key}\"; it watches None and never progresses");
        return default;
    }
}
