using System.Reflection;
using Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace MetaPart.Inventory;

/// <summary>
/// Reads a stored payload as the payload class its "Type" names. Only the program's own payload classes are
/// candidates, so a stored text can never make the reader build any other type. It never writes.
/// </summary>
public sealed class InventoryPayloadSerialization : JsonConverter
{
    private const string TypeMember = "Type";

    private static readonly JsonSerializer PayloadReader = JsonSerializer.Create();

    private IReadOnlyList<Type>? _payloadClasses;

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(InventroyItemPayload);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        if (token is not JObject payload) return Dropped($"it is {Describe(token)}, not an object");
        if (payload.Property(TypeMember, StringComparison.Ordinal)?.Value is not JValue { Type: JTokenType.String, Value: string typeName })
            return Dropped($"it has no text \"{TypeMember}\"");
        var type = PayloadClasses().FirstOrDefault(c => c.Name == typeName);
        if (type is null) return null;
        try
        {
            return payload.ToObject(type, PayloadReader);
        }
        catch (JsonException ex)
        {
            return Dropped(ex.Message);
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Payloads are written with the serialiser's defaults.");

    private static object? Dropped(string reason)
    {
        Log.Warning($"An inventory payload could not be read ({reason}); its item is kept without a payload");
        return null;
    }

    private static string Describe(JToken token) => token.Type == JTokenType.Null ? "null" : token.Type.ToString().ToLowerInvariant();

    private IReadOnlyList<Type> PayloadClasses() => _payloadClasses ??= FindPayloadClasses();

    // A payload class can only live in the assembly of the base class or in one that references it.
    private static List<Type> FindPayloadClasses()
    {
        var home = typeof(InventroyItemPayload).Assembly;
        var homeName = home.GetName().Name;
        return AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => !a.IsDynamic && (a == home || a.GetReferencedAssemblies().Any(r => r.Name == homeName)))
            .SelectMany(a => a.GetTypes())
            .Where(t => t is { IsClass: true, IsAbstract: false } && t.IsSubclassOf(typeof(InventroyItemPayload)))
            .ToList();
    }
}
