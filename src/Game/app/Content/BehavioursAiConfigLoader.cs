/*
 * Turns an AI configuration file into layers of behaviour objects. Load walks the JSON from root
 * to layers to entries, checking the shape at each step through ObjectAt and ListAt, and passes
 * each entry to KindedEntry with the table of kinds. The first mismatch throws through the content
 * file, so no partly filled configuration is returned.
 */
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
    public const string KindField = KindedEntry.KindField;

    /// <summary>
    /// The keys are class names taken with nameof, so renaming a class also changes the kind that
    /// files must write. Each factory call makes a new object, so two entries of one kind do not
    /// share an instance.
    /// </summary>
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
        // Unknown fields are refused before the list is looked up, so a misspelling is reported by
        // name: a root holding only "Layers" fails with "no field 'Layers'", not with a missing
        // "layers".
        foreach (var property in root.Properties())
        {
            if (property.Name != "layers") throw file.Broken(property.Value, $"an AI configuration has no field '{property.Name}'.");
        }
        var layers = ListAt(file, root, "layers");
        // Layers and their behaviours are added in file order. An empty list passes and gives a
        // configuration, or a layer, with nothing in it.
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

    /// <summary>
    /// Entry fields are not checked here as the root's and layers' are; the entry goes whole to
    /// KindedEntry, because its fields depend on its kind.
    /// </summary>
    private static BaseBehaviour Behaviour(ContentFile file, JObject entry) =>
        KindedEntry.Read(file, entry, Kinds, "a behaviour entry needs the kind of behaviour it is.", "behaviour");

    private static JObject ObjectAt(ContentFile file, JToken token) =>
        token as JObject ?? throw file.Broken(token, $"{ContentShape.Written(token)} where an object is expected.");

    /// <summary>
    /// Fetches a required list and tells two failures apart: an absent field is reported as missing
    /// under its owner's path, while a present one that holds null or another non-list is reported
    /// at the value itself.
    /// </summary>
    private static JArray ListAt(ContentFile file, JObject owner, string name)
    {
        if (owner.Property(name, StringComparison.Ordinal) is not { } property) throw file.Broken(owner.Path, name, "it is missing.");
        return property.Value as JArray ?? throw file.Broken(property.Value, $"{ContentShape.Written(property.Value)} where a list is expected.");
    }
}
