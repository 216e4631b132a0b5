/*
 * Reads the chest asset and walks its chests and their elements, then follows the location list to
 * each location file and looks at the chests in the wave payloads. Both routes end in Problem, so
 * an element listed in the asset and one written out in a payload meet the same rule for key and
 * expression. The first fault throws and ends the check. Nothing is kept between calls: the loaded
 * chests and the characters are passed down as arguments.
 */
using GameParts.Core.WaveContent;
using Korvane;
using Korvane.Configs.Waves;
using Korvane.DataProviders.WaveConfigs;
using Korvane.TempBootstrap;
using MetaPart.Characters;
using Newtonsoft.Json.Linq;

namespace Game.App.Content;

/// <summary>
/// The chests: each configured one with a key of its own and elements that give something, and every chest a wave
/// places naming a configured chest or elements that give something. A typo would otherwise give nothing, unseen.
/// </summary>
internal static class ChestContentCheck
{
    private static readonly string[] ElementKeys = ["character", "gold", "gem"];

    public static void Run(string contentRoot, ICharacterConfigProviders characters)
    {
        var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, ChestConfigs.AssetKey));
        var configs = file.Load<ChestConfigs>();
        // Ordinal comparison makes "Gold" and "gold" two different keys.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (var c = 0; c < configs.chests.Count; c++)
        {
            var chest = configs.chests[c];
            if (chest.key.Length == 0) throw file.Broken($"chests[{c}]", "key", "a chest needs a key for waves to name it by.");
            if (!keys.Add(chest.key)) throw file.Broken($"chests[{c}]", "key", $"the key '{chest.key}' is taken by an earlier chest, which the waves would get instead.");
            for (var e = 0; e < chest.chestContent.Count; e++)
            {
                var element = chest.chestContent[e];
                // A JSON path that Broken resolves in the parsed file, so
                // chests[0].chestContent[2] blames that element and not the whole chest.
                var at = $"chests[{c}].chestContent[{e}]";
                if (!float.IsFinite(element.probability)) throw file.Broken(at, "probability", $"{element.probability} is no chance.");
                if (Problem(element.key, element.expression, characters) is { } problem) throw file.Broken(at, problem.Field, problem.Message);
            }
        }
        // Runs last because the waves look chests up by key, and by now the keys are known to be
        // filled in and unique.
        CheckWaves(contentRoot, configs, characters);
    }

    private static void CheckWaves(string contentRoot, ChestConfigs configs, ICharacterConfigProviders characters)
    {
        var list = ContentFile.Read(ContentCheck.PathOf(contentRoot, LocationConfigsProvider.AssetKey)).Load<LocationConfigsProvider>();
        foreach (var key in list.LocationKeys)
        {
            var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, key));
            var location = file.Load<LocationConfigSO>();
            for (var s = 0; s < location.waves.Count; s++)
            {
                for (var e = 0; e < location.waves[s].waveInfos.Count; e++)
                {
                    var payloadText = location.waves[s].waveInfos[e].payload;
                    // A wave need not carry a chest, so a payload that yields none is passed over.
                    if (!WavePayload.TryRead(payloadText, out var payload) || !WavePayload.TryGetChest(payload, out var chest)) continue;
                    if (ChestProblem(chest, configs, characters) is { } problem) throw file.Broken($"waves[{s}].waveInfos[{e}]", "payload", problem);
                }
            }
        }
    }

    /// <summary>
    /// Returns null for a sound chest. A text "id" decides the result alone, and "elements" is
    /// looked at only without one.
    /// </summary>
    private static string? ChestProblem(JObject chest, ChestConfigs configs, ICharacterConfigProviders characters)
    {
        if (chest["id"] is JValue { Type: JTokenType.String } id)
            return configs.GetChest((string)id!) is null ? $"the chest names \"id\" '{id}', which {ChestConfigs.AssetKey} has not." : null;
        if (chest["elements"] is not JArray elements) return "the chest names neither a chest by \"id\" nor its \"elements\", so it gives nothing.";
        // Flattens the list into pairs of key and expression: [{"gold":"5"},{"gem":"2"}] gives two
        // members, and so does {"gold":"5","gem":"2"} as one item.
        foreach (var member in elements.OfType<JObject>().SelectMany(item => item.Properties()))
        {
            if (member.Value is not JValue { Type: JTokenType.String } expression) continue;
            // The payload is itself text within the location file, so no path leads to the
            // element. The message names the member instead, and problem.Field goes unused.
            if (Problem(member.Name, (string)expression!, characters) is { } problem) return $"the chest element \"{member.Name}\": {problem.Message}";
        }
        return null;
    }

    /// <summary>
    /// The key is judged first because it decides how the expression is read: as a character's key
    /// for "character", as an amount for the other two. Field tells the caller which of the two to
    /// blame.
    /// </summary>
    private static (string Field, string Message)? Problem(string key, string expression, ICharacterConfigProviders characters)
    {
        if (!ElementKeys.Contains(key, StringComparer.Ordinal))
            return ("key", $"'{key}' gives nothing; a chest element is one of {string.Join(", ", ElementKeys)}.");
        if (key == "character")
            return characters.GetConfig(expression) is null ? ("expression", $"'{expression}' is no character of the characters asset.") : null;
        return DropSpawnHandler.TryReadAmount(expression, out _) ? null : ("expression", $"'{expression}' is no amount above 0 written with a decimal point.");
    }
}
