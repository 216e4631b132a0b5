using Game.Ecs.Battle.Views;
using GameParts.Core;
using Game.Ecs.Battle.Views.Figures;
using Korvane.MobsConfigures;

namespace Game.App.Content;

/// <summary>
/// Checks the game's content files before the first frame, so that a broken file stops the start with one line
/// naming the file, the entry and the field, not with a fault in the middle of play.
/// </summary>
public static class ContentCheck
{
    // The hero and mob configurations, one file per character, named after its key.
    private static readonly string[] CharacterFiles = ["character_*.json", "mob_*.json"];

    public const string AiFolder = "ai";

    /// <exception cref="BrokenContentException">A file the game cannot run with.</exception>
    public static void Run(string contentRoot)
    {
        SoundContentCheck.Run(contentRoot);
        UpgradeContentCheck.Run(contentRoot);
        PopupContentCheck.Run(contentRoot);
        FlightContentCheck.Run(contentRoot);
        CheckCharacters(contentRoot);
        CheckAnimators(contentRoot);
        CheckAiConfigs(contentRoot);
        var characters = CharacterProvidersLoader.Load(contentRoot);
        AbilitiesContainerLoader.Load(contentRoot);
        ButtonContentCheck.Run(contentRoot);
        StatsPanelContentCheck.Load(contentRoot);
        QuestContentLoader.Load(contentRoot);
        TutorialsProviderLoader.Load(contentRoot);
        // The waves name biomes and room parts of the level.
        LocationContentCheck.Run(contentRoot, RoomContentLoader.Load(contentRoot).Biomes);
        // The chests the waves name, once the waves themselves are sound.
        ChestContentCheck.Run(contentRoot, characters);
        // Every kind the waves spawn needs a mob to spawn as.
        EnemyContentCheck.Run(contentRoot);
        ContentFile.Read(PathOf(contentRoot, LocationSeeds.AssetKey)).Load<LocationSeeds>();
    }

    /// <summary>The AI configurations of the heroes and mob kinds.</summary>
    private static void CheckAiConfigs(string contentRoot)
    {
        foreach (var path in Directory.GetFiles(Path.Combine(contentRoot, AiFolder), "*.json").Order(StringComparer.Ordinal))
            BehavioursAiConfigLoader.Load(path);
    }

    /// <summary>Each battler view's animator controller, which the view templates load at start.</summary>
    private static void CheckAnimators(string contentRoot)
    {
        foreach (var viewKey in BattlerFigures.ByViewKey.Keys)
        {
            var path = PathOf(contentRoot, BattlerViewTemplates.AnimatorKeyOf(viewKey));
            if (!File.Exists(path)) throw new BrokenContentException(path, "the top level", "(the whole file)", $"it is missing, and the view '{viewKey}' needs it.");
            AnimatorControllerLoader.Load(path);
        }
    }

    internal static string PathOf(string contentRoot, string key) => Path.Combine(contentRoot, key + ".json");

    private static void CheckCharacters(string contentRoot)
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        var paths = CharacterFiles.SelectMany(pattern => Directory.GetFiles(contentRoot, pattern)).Order(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            var file = ContentFile.Read(path);
            var key = file.Load<MobConfigureSO>().Config.CharacterKey;
            // The character providers find a configuration by its key.
            if (!keys.TryAdd(key, path)) throw file.Broken("config", "key", $"the key '{key}' is the key of '{keys[key]}' already.");
        }
    }
}
