using Game.Ecs.Battle.Views;
using GameParts.Core.Mocs;
using Korvane.DataProviders.WaveConfigs;
using Korvane.MobsConfigures;
using Newtonsoft.Json.Linq;

namespace Game.App.Content;

/// <summary>
/// Reads the enemies asset: for each mob kind, its mobs, each naming its configuration file, AI configuration file
/// and view key. Every name is followed, so a wrong one stops the start naming this file, the entry and the field.
/// </summary>
public static class EnemyProvidersLoader
{
    /// <summary>The field of each mob kind's list.</summary>
    public static readonly IReadOnlyList<(string Field, MobType Kind)> Kinds =
        [("commonMobs", MobType.Common), ("fastMobs", MobType.Fast), ("tankMobs", MobType.Tank), ("bossMobs", MobType.Boss)];

    private static readonly string[] EntryFields = ["config", "aiBehaviour", "template"];

    /// <exception cref="BrokenContentException">This file or a file it names is missing or broken, or a name does not match.</exception>
    public static EnemyProviders Load(string contentRoot)
    {
        var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, EnemyProviders.AssetKey));
        var root = CharacterProvidersLoader.Fields(file, file.Root, [.. Kinds.Select(k => k.Field)]);
        var asset = new EnemyProviders();
        foreach (var (field, kind) in Kinds)
        {
            foreach (var entryToken in CharacterProvidersLoader.ListAt(file, root[field]))
                asset.EntriesOf(kind).Add(Entry(file, contentRoot, CharacterProvidersLoader.Fields(file, entryToken, EntryFields)));
        }
        return asset;
    }

    private static EnemyProviders.A Entry(ContentFile file, string contentRoot, Dictionary<string, JToken> entry)
    {
        var config = ContentFile.Read(CharacterProvidersLoader.NamedFile(file, contentRoot, entry["config"])).Load<MobConfigureSO>();
        var ai = BehavioursAiConfigLoader.Load(CharacterProvidersLoader.NamedFile(file, contentRoot, entry["aiBehaviour"]));
        var view = CharacterProvidersLoader.Text(file, entry["template"]);
        // Mobs wear the warm colours of their kinds; a hero's view would read as one of the squad.
        if (!BattlerViewKeys.Mobs.Contains(view))
            throw file.Broken(entry["template"], $"'{view}' is no mob view; the mob views are {string.Join(", ", BattlerViewKeys.Mobs)}.");
        return new EnemyProviders.A { config = config, aiBehaviour = ai, template = view };
    }
}
