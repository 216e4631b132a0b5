using System.Reflection;
using Engine.Animation;
using Korvane;
using Newtonsoft.Json.Linq;

namespace Game.App.Content;

/// <summary>
/// Reads a view's animator controller file with the state behaviours its states carry. A behaviour names its kind,
/// looked up only in the table of the game's event senders, so a file can never make the loader build another type.
/// </summary>
public static class AnimatorControllerLoader
{
    public const string StatesField = "States";
    public const string BehavioursField = "Behaviours";
    public const string KindField = "kind";

    private static readonly Dictionary<string, Func<StateBehaviour>> Kinds = new(StringComparer.Ordinal)
    {
        [nameof(AnimatorEventSender)] = () => new AnimatorEventSender(),
        [nameof(LoopAnimatorEventSender)] = () => new LoopAnimatorEventSender(),
    };

    /// <exception cref="BrokenContentException">The file is missing, unreadable or not a controller the game can run.</exception>
    public static AnimatorController Load(string path)
    {
        var file = ContentFile.Read(path);
        var behaviours = new List<(int State, List<StateBehaviour> Behaviours)>();
        if (file.Root is JObject root && root.Property(StatesField, StringComparison.Ordinal)?.Value is JArray states)
        {
            for (var i = 0; i < states.Count; i++)
            {
                if (states[i] is not JObject state || state.Property(BehavioursField, StringComparison.Ordinal) is not { } property) continue;
                var list = property.Value as JArray ?? throw file.Broken(property.Value, $"{ContentShape.Written(property.Value)} where a list is expected.");
                behaviours.Add((i, [.. list.Select(entry => Behaviour(file, entry))]));
            }
            // The controller's own shape is checked without them: behaviours are not part of the engine's data.
            foreach (var state in states.OfType<JObject>())
                state.Property(BehavioursField, StringComparison.Ordinal)?.Remove();
        }
        var controller = file.Load<AnimatorController>();
        foreach (var (state, list) in behaviours)
            controller.States[state].Behaviours.AddRange(list);
        return controller;
    }

    private static StateBehaviour Behaviour(ContentFile file, JToken token)
    {
        var entry = token as JObject ?? throw file.Broken(token, $"{ContentShape.Written(token)} where an object is expected.");
        if (entry.Property(KindField, StringComparison.Ordinal) is not { } kindProperty)
            throw file.Broken(entry.Path, KindField, "a state behaviour needs the kind of behaviour it is.");
        if (kindProperty.Value is not JValue { Type: JTokenType.String, Value: string kind } || !Kinds.TryGetValue(kind, out var create))
            throw file.Broken(kindProperty.Value, $"{ContentShape.Written(kindProperty.Value)} is no known state behaviour; the kinds are {string.Join(", ", Kinds.Keys)}.");
        var behaviour = create();
        var fields = behaviour.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name, StringComparer.Ordinal);
        foreach (var property in entry.Properties())
        {
            if (property.Name == KindField) continue;
            if (!fields.TryGetValue(property.Name, out var field)) throw file.Broken(property.Value, $"a {kind} has no field '{property.Name}'.");
            field.SetValue(behaviour, Value(file, property.Value, field.FieldType));
        }
        // Every field is stated, so a file never leans on a default nobody chose.
        foreach (var name in fields.Keys)
        {
            if (entry.Property(name, StringComparison.Ordinal) is null) throw file.Broken(entry.Path, name, $"it is missing, and a {kind} needs it.");
        }
        return behaviour;
    }

    private static object Value(ContentFile file, JToken token, Type type)
    {
        if (type == typeof(string))
            return token.Type == JTokenType.String ? token.Value<string>()! : throw file.Broken(token, $"{ContentShape.Written(token)} where text is expected.");
        if (type == typeof(float))
        {
            if (token.Type is not (JTokenType.Float or JTokenType.Integer)) throw file.Broken(token, $"{ContentShape.Written(token)} where a number is expected.");
            var value = token.Value<double>();
            if (!double.IsFinite(value) || Math.Abs(value) > float.MaxValue) throw file.Broken(token, $"{ContentShape.Written(token)} is not a finite number.");
            return (float)value;
        }
        throw new InvalidOperationException($"The animator controller loader cannot read a field of type {type.Name}.");
    }
}
