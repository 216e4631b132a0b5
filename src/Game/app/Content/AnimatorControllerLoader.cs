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
    public const string KindField = KindedEntry.KindField;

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
        return KindedEntry.Read(file, entry, Kinds, "a state behaviour needs the kind of behaviour it is.", "state behaviour");
    }
}
