using Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace MetaPart.Counters;

/// <summary>
/// Reads a stored map keyed by enumeration member names entry by entry: an entry whose key names no member, or
/// whose value is no number, is dropped with a warning, so one damaged entry never loses the others.
/// </summary>
public sealed class MemberKeyedMapConverter<TKey, TValue> : JsonConverter<Dictionary<TKey, TValue>>
    where TKey : struct, Enum
{
    public override Dictionary<TKey, TValue> ReadJson(JsonReader reader, Type objectType, Dictionary<TKey, TValue>? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var map = new Dictionary<TKey, TValue>();
        if (reader.TokenType == JsonToken.Null) return map;
        var token = JToken.Load(reader);
        if (token is not JObject obj)
        {
            Log.Warning($"Stored map of {typeof(TKey).Name} is no object; it reads as empty");
            return map;
        }
        foreach (var (name, value) in obj)
        {
            if (!MemberNames.TryParse<TKey>(name, out var key))
            {
                Log.Warning($"Stored entry `{name}` names no {typeof(TKey).Name}; it is dropped");
                continue;
            }
            if (value is not { Type: JTokenType.Integer or JTokenType.Float })
            {
                Log.Warning($"Stored entry `{name}` of {typeof(TKey).Name} holds no number; it is dropped");
                continue;
            }
            map[key] = value.ToObject<TValue>()!;
        }
        return map;
    }

    public override void WriteJson(JsonWriter writer, Dictionary<TKey, TValue>? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        foreach (var (key, amount) in value ?? [])
        {
            writer.WritePropertyName(key.ToString());
            serializer.Serialize(writer, amount);
        }
        writer.WriteEndObject();
    }
}
