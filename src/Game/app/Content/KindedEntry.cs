using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Game.App.Content;

/// <summary>
/// An entry of a content file that names its kind among a fixed table and states every public field of that
/// kind. Only the table's kinds can be made, so a file never picks a type of its own.
/// </summary>
internal static class KindedEntry
{
    public const string KindField = "kind";

    /// <param name="needsKind">Why an entry without a kind is refused.</param>
    /// <param name="noun">What the kinds are called in the refusal of an unknown one.</param>
    public static T Read<T>(ContentFile file, JObject entry, IReadOnlyDictionary<string, Func<T>> kinds, string needsKind, string noun)
        where T : class
    {
        if (entry.Property(KindField, StringComparison.Ordinal) is not { } kindProperty)
            throw file.Broken(entry.Path, KindField, needsKind);
        if (kindProperty.Value is not JValue { Type: JTokenType.String, Value: string kind } || !kinds.TryGetValue(kind, out var create))
            throw file.Broken(kindProperty.Value, $"{ContentShape.Written(kindProperty.Value)} is no known {noun}; the kinds are {string.Join(", ", kinds.Keys)}.");
        var made = create();
        var fields = made.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name, StringComparer.Ordinal);
        foreach (var property in entry.Properties())
        {
            if (property.Name == KindField) continue;
            if (!fields.TryGetValue(property.Name, out var field)) throw file.Broken(property.Value, $"a {kind} has no field '{property.Name}'.");
            field.SetValue(made, Value(file, property.Value, field.FieldType));
        }
        // Every field is stated, so a file never leans on a default nobody chose.
        foreach (var name in fields.Keys)
        {
            if (entry.Property(name, StringComparison.Ordinal) is null) throw file.Broken(entry.Path, name, $"it is missing, and a {kind} needs it.");
        }
        return made;
    }

    private static object Value(ContentFile file, JToken token, Type type)
    {
        if (type == typeof(bool))
            return token.Type == JTokenType.Boolean ? token.Value<bool>() : throw file.Broken(token, $"{ContentShape.Written(token)} where true or false is expected.");
        if (type == typeof(string))
            return token.Type == JTokenType.String ? token.Value<string>()! : throw file.Broken(token, $"{ContentShape.Written(token)} where text is expected.");
        if (type == typeof(float))
        {
            if (token.Type is not (JTokenType.Float or JTokenType.Integer)) throw file.Broken(token, $"{ContentShape.Written(token)} where a number is expected.");
            var value = token.Value<double>();
            if (!double.IsFinite(value) || Math.Abs(value) > float.MaxValue) throw file.Broken(token, $"{ContentShape.Written(token)} is not a finite number.");
            return (float)value;
        }
        throw new InvalidOperationException($"A kinded content entry cannot read a field of type {type.Name}.");
    }
}
