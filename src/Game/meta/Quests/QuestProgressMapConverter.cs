/*
 * Converts the progress map of QuestProgressModel to and from a JSON object whose property names
 * are quest ids. Reading tolerates bad entries so that one of them does not cost the player the
 * rest of the record.
 */
using System.Globalization;
using Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace MetaPart.Quests;

/// <summary>Reads stored quest progress entry by entry: a key that is no whole number, or a value that is no number, is dropped with a warning.</summary>
public sealed class QuestProgressMapConverter : JsonConverter<Dictionary<int, float>>
{
    public override Dictionary<int, float> ReadJson(JsonReader reader, Type objectType, Dictionary<int, float>? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var map = new Dictionary<int, float>();
        if (reader.TokenType == JsonToken.Null) return map;
        // Load consumes the whole value even when it is of the wrong kind, so the reader can go on
        // with the rest of the record.
        if (JToken.Load(reader) is not JObject obj)
        {
            Log.Warning("Stored quest progress is no object; it reads as empty");
            return map;
        }
        foreach (var (name, value) in obj)
        {
            // Only digits with an optional leading sign pass: "12" is read, while "1.5", " 12" and
            // a number too large for int are dropped.
            if (!int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                Log.Warning($"Stored quest progress `{name}` is under no quest id; it is dropped");
                continue;
            }
            if (value is not { Type: JTokenType.Integer or JTokenType.Float })
            {
                Log.Warning($"Stored quest progress of quest {id} is no number; it is dropped");
                continue;
            }
            // Assigning rather than adding lets two spellings of one id, such as "7" and "07", end
            // with the later value instead of an exception.
            map[id] = value.ToObject<float>();
        }
        return map;
    }

    public override void WriteJson(JsonWriter writer, Dictionary<int, float>? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        // A null map is written as an empty object.
        foreach (var (id, progress) in value ?? [])
        {
            writer.WritePropertyName(id.ToString(CultureInfo.InvariantCulture));
            writer.WriteValue(progress);
        }
        writer.WriteEndObject();
    }
}
