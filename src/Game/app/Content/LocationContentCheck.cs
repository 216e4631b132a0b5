using Korvane.Configs.Waves;
using Korvane.DataProviders.WaveConfigs;
using GameParts.Core.WaveContent;
using LocationGenerator.Runtime.Generator;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.App.Content;

/// <summary>
/// The run's locations: each listed file inside the content folder, each location with slots, each slot with the
/// entry that is fought, mobs to draw from and sane numbers, a biome of the level, and payload texts the wave
/// content can read, whose entrance is a room part of the level.
/// </summary>
internal static class LocationContentCheck
{
    private const string EnterKey = WavePayload.EnterKey;
    private const string ChestKey = WavePayload.ChestKey;

    public static void Run(string contentRoot, IBiomConfigProvider biomes)
    {
        var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, LocationConfigsProvider.AssetKey));
        var keys = file.Load<LocationConfigsProvider>().LocationKeys;
        if (keys.Count == 0) throw file.Broken("", "locations", "the run needs at least one location.");
        var root = Path.GetFullPath(contentRoot) + Path.DirectorySeparatorChar;
        for (var i = 0; i < keys.Count; i++)
        {
            var path = Path.GetFullPath(ContentCheck.PathOf(contentRoot, keys[i]));
            if (!path.StartsWith(root, StringComparison.Ordinal))
                throw file.Broken("", $"locations[{i}]", $"'{keys[i]}' names a file outside the content folder.");
            if (!File.Exists(path)) throw file.Broken("", $"locations[{i}]", $"the location file '{path}' is missing.");
            var location = ContentFile.Read(path);
            CheckLocation(location, location.Load<LocationConfigSO>(), biomes);
        }
    }

    private static void CheckLocation(ContentFile file, LocationConfigSO location, IBiomConfigProvider biomes)
    {
        if (biomes.GetConfigs(location.locationView) is null) throw file.Broken("", "locationView", $"{location.locationView} is no biome of the level.");
        // The run walks the slots of all locations end to end and repeats them: a location without any adds nothing.
        if (location.waves.Count == 0) throw file.Broken("", "waves", "a location needs at least one wave slot.");
        for (var s = 0; s < location.waves.Count; s++)
        {
            var entries = location.waves[s].waveInfos;
            // The arena fight takes the slot's first entry.
            if (entries.Count == 0) throw file.Broken($"waves[{s}]", "waveInfos", "a wave slot needs at least the entry that is fought.");
            for (var e = 0; e < entries.Count; e++)
                CheckWave(file, $"waves[{s}].waveInfos[{e}]", entries[e], biomes);
        }
    }

    private static void CheckWave(ContentFile file, string at, WaveInfo wave, IBiomConfigProvider biomes)
    {
        if (wave.mobsCount < 0) throw file.Broken(at, "mobsCount", "a wave cannot have fewer than no mobs.");
        if (wave.spawnRate < 0f) throw file.Broken(at, "spawnRate", "the time between two spawns cannot be negative.");
        if (wave.spawnDelay < 0f) throw file.Broken(at, "spawnDelay", "the time before the first spawn cannot be negative.");
        if (wave.mobsCount > 0 && wave.mobs.Count == 0) throw file.Broken(at, "mobs", $"{wave.mobsCount} mobs are due but none is listed to draw them from.");
        for (var m = 0; m < wave.mobs.Count; m++)
            CheckMob(file, $"{at}.mobs[{m}]", wave.mobs[m]);
        if (wave.mobsCount > 0 && !(wave.mobs.Sum(mob => mob.weight) > 0f))
            throw file.Broken(at, "mobs", "the weights of the mobs add up to nothing, so none can be drawn.");
        CheckPayload(file, at, wave.payload, biomes);
    }

    private static void CheckMob(ContentFile file, string at, MobInfo mob)
    {
        if (mob.mobType == MobType.None) throw file.Broken(at, "mobType", "None is no kind of mob that can be spawned.");
        if (!(mob.health > 0f)) throw file.Broken(at, "health", "a mob needs some health, or it is dead when it comes.");
        if (mob.damage < 0f) throw file.Broken(at, "damage", "damage cannot be negative.");
        if (mob.attackSpeed < 0f) throw file.Broken(at, "attackSpeed", "an attack speed cannot be negative.");
        if (mob.coinsPerKill < 0f) throw file.Broken(at, "coinsPerKill", "a reward cannot be negative.");
        if (mob.weight < 0f) throw file.Broken(at, "weight", "a weight cannot be negative.");
    }

    /// <summary>Blank, or a JSON object whose "enter" names a room part and whose "chest" is an object.</summary>
    private static void CheckPayload(ContentFile file, string at, string payload, IBiomConfigProvider biomes)
    {
        if (string.IsNullOrWhiteSpace(payload)) return;
        JToken parsed;
        try
        {
            parsed = JToken.Parse(payload);
        }
        catch (JsonReaderException ex)
        {
            throw file.Broken(at, "payload", $"it is not JSON text: {ex.Message}");
        }
        if (parsed is not JObject content) throw file.Broken(at, "payload", $"{ContentShape.Written(parsed)} where a JSON object is expected.");
        if (content[EnterKey] is { } enter)
        {
            if (enter.Type != JTokenType.String)
                throw file.Broken(at, "payload", $"\"{EnterKey}\" is {ContentShape.Written(enter)} where the identifier of a room part is expected.");
            // The level would place nothing for it, without a word.
            if (biomes.GetConfig(enter.Value<string>()!) is null)
                throw file.Broken(at, "payload", $"\"{EnterKey}\" names the room part '{enter.Value<string>()}', which the level has not.");
        }
        if (content[ChestKey] is { } chest && chest.Type != JTokenType.Object)
            throw file.Broken(at, "payload", $"\"{ChestKey}\" is {ContentShape.Written(chest)} where a chest object is expected.");
    }
}
