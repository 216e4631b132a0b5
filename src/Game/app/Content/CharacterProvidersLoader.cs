using Engine.Ui;
using Game.Ecs.Battle.Views;
using Korvane.MobsConfigures;
using MetaPart.Characters;
using Newtonsoft.Json.Linq;

namespace Game.App.Content;

/// <summary>
/// Reads the characters asset: its entries name each hero's configuration file, AI configuration file and view key,
/// and every name is followed, so a wrong one stops the start naming this file, the entry and the field.
/// </summary>
public static class CharacterProvidersLoader
{
    public const string Key = "characters";

    private static readonly string[] AssetFields = ["characterInfos", "summons", "mainCharacter"];
    private static readonly string[] EntryFields = ["config", "ai", "view"];

    /// <exception cref="BrokenContentException">This file or a file it names is missing or broken, or a name does not match.</exception>
    public static CharacterProviders Load(string contentRoot)
    {
        var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, Key));
        var root = Fields(file, file.Root, AssetFields);
        var asset = new CharacterProviders();
        var heroes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entryToken in ListAt(file, root["characterInfos"]))
        {
            var entry = Fields(file, entryToken, EntryFields);
            var configFile = ContentFile.Read(NamedFile(file, contentRoot, entry["config"]));
            var config = configFile.Load<MobConfigureSO>();
            config.Config.AttachPortrait(Portrait(configFile, contentRoot));
            if (!heroes.Add(config.Config.CharacterKey))
                throw file.Broken(entry["config"], $"the hero '{config.Config.CharacterKey}' is listed already.");
            var ai = BehavioursAiConfigLoader.Load(NamedFile(file, contentRoot, entry["ai"]));
            var view = Text(file, entry["view"]);
            if (!BattlerViewKeys.Heroes.Contains(view))
                throw file.Broken(entry["view"], $"'{view}' is no hero view; the hero views are {string.Join(", ", BattlerViewKeys.Heroes)}.");
            asset.characterInfos.Add(new CharacterInfo { config = config, ai = ai, view = view });
        }
        asset.mainCharacter = Text(file, root["mainCharacter"]);
        // The selection and the stats read the main hero by this key.
        if (asset.mainCharacter != SelectedSummonsService.MainCharacterKey || !heroes.Contains(asset.mainCharacter))
            throw file.Broken(root["mainCharacter"], $"the main hero must be '{SelectedSummonsService.MainCharacterKey}', one of the listed heroes.");
        foreach (var summonToken in ListAt(file, root["summons"]))
        {
            var summon = Text(file, summonToken);
            if (!heroes.Contains(summon) || summon == asset.mainCharacter)
                throw file.Broken(summonToken, $"'{summon}' is no listed companion hero.");
            if (asset.summons.Contains(summon)) throw file.Broken(summonToken, $"'{summon}' is listed already.");
            asset.summons.Add(summon);
        }
        return asset;
    }

    /// <summary>The hero's picture: every hero's card, popup and icons show one, so a hero file must name a readable PNG.</summary>
    private static Sprite Portrait(ContentFile file, string contentRoot)
    {
        if (file.Root.SelectToken("config.portrait") is not { } token)
            throw file.Broken("config", "portrait", "it is missing; every hero needs the content key of its picture.");
        var key = Text(file, token);
        var root = Path.GetFullPath(contentRoot);
        var path = Path.GetFullPath(Path.Combine(root, key + ".png"));
        if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw file.Broken(token, $"'{key}' is no picture of the content folder.");
        if (!File.Exists(path)) throw file.Broken(token, $"'{key}' names no picture: '{path}' is missing.");
        return Sprite.Load(root, key) ?? throw file.Broken(token, $"'{path}' cannot be read as a picture.");
    }

    /// <summary>The file a field names by its content key, which must exist inside the content folder.</summary>
    internal static string NamedFile(ContentFile file, string contentRoot, JToken token)
    {
        var key = Text(file, token);
        var root = Path.GetFullPath(contentRoot);
        var path = Path.GetFullPath(ContentCheck.PathOf(root, key));
        if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw file.Broken(token, $"'{key}' is no file of the content folder.");
        if (!File.Exists(path)) throw file.Broken(token, $"'{key}' names no file: '{path}' is missing.");
        return path;
    }

    /// <summary>The object's fields by name, each of <paramref name="names"/> present and no other.</summary>
    internal static Dictionary<string, JToken> Fields(ContentFile file, JToken token, string[] names)
    {
        if (token is not JObject entry) throw file.Broken(token, $"{ContentShape.Written(token)} where an object is expected.");
        foreach (var property in entry.Properties())
        {
            if (!names.Contains(property.Name)) throw file.Broken(property.Value, $"there is no field '{property.Name}' here; the fields are {string.Join(", ", names)}.");
        }
        var fields = new Dictionary<string, JToken>(StringComparer.Ordinal);
        foreach (var name in names)
            fields[name] = entry.Property(name, StringComparison.Ordinal)?.Value ?? throw file.Broken(entry.Path, name, "it is missing.");
        return fields;
    }

    internal static JArray ListAt(ContentFile file, JToken token) =>
        token as JArray ?? throw file.Broken(token, $"{ContentShape.Written(token)} where a list is expected.");

    internal static string Text(ContentFile file, JToken token) =>
        token is JValue { Type: JTokenType.String, Value: string { Length: > 0 } text }
            ? text
            : throw file.Broken(token, $"{ContentShape.Written(token)} where a name is expected.");
}
