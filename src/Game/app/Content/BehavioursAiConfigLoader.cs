using System.Reflection;
using Game.Ai.Behaviours;
using Game.Ai.Behaviours.Attack;
using Game.Ai.Behaviours.Movement;
using Game.Ai.Configs;
using Newtonsoft.Json.Linq;

namespace Game.App.Content;

/// <summary>
/// Reads an AI configuration file: layers of behaviour entries, each naming its kind and the kind's fields. A kind
/// is looked up only in the table of known behaviour assets, so a file can never make the loader build another type.
/// </summary>
public static class BehavioursAiConfigLoader
{
    public const string KindField = "kind";

    private static readonly Dictionary<string, Func<BaseBehaviour>> Kinds = new(StringComparer.Ordinal)
    {
        [nameof(AttackAnyBattlerBehaviourSO)] = () => new AttackAnyBattlerBehaviourSO(),
        [nameof(AttackAnyBattlerFromMainBehaviourSO)] = () => new AttackAnyBattlerFromMainBehaviourSO(),
        [nameof(FindMoveTargetBehaviourSO)] = () => new FindMoveTargetBehaviourSO(),
        [nameof(FollowBattlePointBehaviourSO)] = () => new FollowBattlePointBehaviourSO(),
        [nameof(FollowBattlerBehaviourSO)] = () => new FollowBattlerBehaviourSO(),
        [nameof(FollowByPathBehaviourSO)] = () => new FollowByPathBehaviourSO(),
        [nameof(GoToBattlerBehaviourSO)] = () => new GoToBattlerBehaviourSO(),
        [nameof(DeadBehaviourSO)] = () => new DeadBehaviourSO(),
        [nameof(SkillBehaviourSO)] = () => new SkillBehaviourSO(),
        [nameof(StandBehaviourSO)] = () => new StandBehaviourSO(),
        [nameof(UnderStunBehaviourSO)] = () => new UnderStunBehaviourSO(),
    };

    /// <exception cref="BrokenContentException">The file is missing, unreadable or not a configuration the game can run.</exception>
    public static BehavioursAiConfigSO Load(string path)
    {
        var file = ContentFile.Read(path);
        var root = ObjectAt(file, file.Root);
        var config = new BehavioursAiConfigSO();
        foreach (var property in root.Properties())
        {
            if (property.Name != "layers") throw file.Broken(property.Value, $"an AI configuration has no field '{property.Name}'.");
        }
        var layers = ListAt(file, root, "layers");
        foreach (var layerToken in layers)
        {
            var layerEntry = ObjectAt(file, layerToken);
            foreach (var property in layerEntry.Properties())
            {
                if (property.Name != "behaviours") throw file.Broken(property.Value, $"a layer has no field '{property.Name}'.");
            }
            var layer = new BehavioursAiConfigSO.Layer();
            foreach (var entry in ListAt(file, layerEntry, "behaviours"))
                layer.behaviours.Add(Behaviour(file, ObjectAt(file, entry)));
            config.layers.Add(layer);
        }
        return config;
    }

    private static BaseBehaviour Behaviour(ContentFile file, JObject entry)
    {
        if (entry.Property(KindField, StringComparison.Ordinal) is not { } kindProperty)
            throw file.Broken(entry.Path, KindField, "a behaviour entry needs the kind of behaviour it is.");
        if (kindProperty.Value is not JValue { Type: JTokenType.String, Value: string kind } || !Kinds.TryGetValue(kind, out var create))
            throw file.Broken(kindProperty.Value, $"{ContentShape.Written(kindProperty.Value)} is no known behaviour; the kinds are {string.Join(", ", Kinds.Keys)}.");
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
        throw new InvalidOperationException($"The AI configuration loader cannot read a field of type {type.Name}.");
    }

    private static JObject ObjectAt(ContentFile file, JToken token) =>
        token as JObject ?? throw file.Broken(token, $"{ContentShape.Written(token)} where an object is expected.");

    private static JArray ListAt(ContentFile file, JObject owner, string name)
    {
        if (owner.Property(name, StringComparison.Ordinal) is not { } property) throw file.Broken(owner.Path, name, "it is missing.");
        return property.Value as JArray ?? throw file.Broken(property.Value, $"{ContentShape.Written(property.Value)} where a list is expected.");
    }
}
