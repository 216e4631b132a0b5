/*
 * Checks the characters asset in two ways. The shipped asset is loaded and compared with the rules
 * that the game relies on: keys, views, portraits and unlocks. For the failure cases a test
 * rewrites JSON in its ContentFolder, loads from that root and expects a BrokenContentException
 * that names the broken file and field. Each case edits files first and loads afterwards, since
 * the loader reads them during Load.
 */
using Engine.Di;
using Game.App.Content;
using Game.App.Installers;
using Game.Ecs.Battle.Views;
using Game.Meta.Abilities;
using Game.Tests.Content;
using Korvane.Configs;
using Korvane.Configs.Waves;
using MetaPart.Characters;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Characters;

public sealed class CharacterProvidersTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every test case, so each theory row edits through its own
    /// ContentFolder, which is disposed after the case.
    /// </summary>
    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_shipped_asset_names_the_main_hero_and_the_companions_in_display_order_each_with_its_ai_and_view()
    {
        var asset = Heroes.Shipped();

        Assert.Equal("character_1", asset.MainCharacter);
        Assert.Equal(["character_2", "character_3", "character_4"], asset.Summons);
        // Summons leaves out the main hero, so it is put in front to have all four heroes checked.
        foreach (var key in asset.Summons.Prepend(asset.MainCharacter))
        {
            var hero = asset.GetConfig(key)!;
            Assert.Equal(key, hero.mobConfig.CharacterKey);
            Assert.NotNull(hero.aiConfig);
            // The view must lead back to the same key; a hero wired to another hero's view would
            // fail here even though that view exists.
            Assert.Equal(BattlerViewTemplates.CharacterKeyOf(hero.viewGuid), key);
            Assert.Contains(hero.viewGuid, BattlerViewKeys.Heroes);
            var picture = hero.mobConfig.TEMP_Sprite;
            Assert.NotNull(picture);
            Assert.EndsWith(Path.Combine("portraits", key + ".png"), picture.Path);
            Assert.Equal((256, 256), (picture.Width, picture.Height));
        }
    }

    [Fact]
    public void The_configuration_installer_binds_the_asset_through_both_its_faces()
    {
        var asset = Heroes.Shipped();
        var container = new DiContainer();

        // The installer is given all its configurations, but only the characters asset is looked
        // at. Both interfaces must resolve to the very object passed in, not to a copy.
        new ConfigInstaller { upgradeConfigsSo = new UpgradeConfigsSO(), locationConfigsProvider = new LocationConfigsProvider(), characterProviders = asset, abilitiesContainer = new AbilitiesContainerAsset() }.Install(container);

        Assert.Same(asset, container.Resolve<ICharacterConfigProviders>());
        Assert.Same(asset, container.Resolve<ICharacterCategoriesProvider>());
    }

    [Fact]
    public void Each_upgrade_type_is_unlocked_by_one_shipped_hero_at_most()
    {
        var asset = Heroes.Shipped();

        var unlocks = asset.Summons.Prepend(asset.MainCharacter).SelectMany(k => asset.GetConfig(k)!.mobConfig.UnlockStats).ToList();

        // Distinct shortens the list as soon as a type repeats: unlocks A, B, A would be compared
        // with A, B and fail.
        Assert.Equal(unlocks.Distinct(), unlocks);
    }

    [Fact]
    public void An_unknown_key_has_no_configuration_and_each_answer_is_new_but_equal()
    {
        var asset = Heroes.Shipped();

        // A key without a hero gives null, not an exception, and the lookup is case-sensitive.
        Assert.Null(asset.GetConfig("character_9"));
        Assert.Null(asset.GetConfig("Character_1"));
        // Every call builds a new configuration, so callers must compare by value and not by
        // reference.
        Assert.NotSame(asset.GetConfig("character_3"), asset.GetConfig("character_3"));
        Assert.Equal(asset.GetConfig("character_3"), asset.GetConfig("character_3"));
    }

    /// <summary>
    /// The columns are a JSON path into the asset, the JSON text to put there, and the two halves
    /// of the expected message. Values are parsed as JSON, so a string carries its own quotes,
    /// while 7 and {} stand for a wrong kind of value. Some rows are wrong only in context:
    /// "character_2" is a valid companion, but at summons[2] it repeats the first entry.
    /// </summary>
    [Theory]
    [InlineData("characterInfos[1].config", "\"character_9\"", "entry characterInfos[1], field 'config'", "'character_9' names no file")]
    [InlineData("characterInfos[1].config", "\"../character_2\"", "entry characterInfos[1], field 'config'", "'../character_2' is no file of the content folder")]
    [InlineData("characterInfos[2].config", "\"character_2\"", "entry characterInfos[2], field 'config'", "the hero 'character_2' is listed already")]
    [InlineData("characterInfos[0].ai", "\"ai/nobody\"", "entry characterInfos[0], field 'ai'", "'ai/nobody' names no file")]
    [InlineData("characterInfos[0].view", "\"views/mob_boss\"", "entry characterInfos[0], field 'view'", "'views/mob_boss' is no hero view")]
    [InlineData("characterInfos[3].view", "7", "entry characterInfos[3], field 'view'", "7 where a name is expected")]
    [InlineData("mainCharacter", "\"character_2\"", "the top level, field 'mainCharacter'", "the main hero must be 'character_1'")]
    [InlineData("summons[1]", "\"character_1\"", "the top level, field 'summons[1]'", "'character_1' is no listed companion hero")]
    [InlineData("summons[2]", "\"character_2\"", "the top level, field 'summons[2]'", "'character_2' is listed already")]
    [InlineData("summons", "{}", "the top level, field 'summons'", "an object where a list is expected")]
    public void A_wrong_name_in_the_asset_stops_the_start_naming_the_file_the_entry_and_the_field(string at, string value, string where, string problem)
    {
        var path = AssetPath();
        var asset = JObject.Parse(File.ReadAllText(path));
        // The path must exist in the asset, because a token is replaced here and not added.
        asset.SelectToken(at)!.Replace(JToken.Parse(value));
        File.WriteAllText(path, asset.ToString());

        var error = Assert.Throws<BrokenContentException>(() => CharacterProvidersLoader.Load(_content.Root));

        // The asset file is blamed even when the bad entry points to another file, because the
        // wrong name is written in the asset.
        Assert.Equal(path, error.File);
        Assert.Contains($"{where}: {problem}", error.Message);
    }

    [Fact]
    public void A_missing_or_unknown_field_is_named()
    {
        var path = AssetPath();
        var asset = JObject.Parse(File.ReadAllText(path));
        ((JObject)asset["characterInfos"]![1]!).Remove("ai");
        // The file now has two faults, a removed field and an unknown one. The first load is
        // checked for the unknown field; once that is taken out, the second load must name the
        // missing "ai".
        asset["mainHero"] = "character_1";
        File.WriteAllText(path, asset.ToString());

        var error = Assert.Throws<BrokenContentException>(() => CharacterProvidersLoader.Load(_content.Root));

        Assert.Contains("field 'mainHero': there is no field 'mainHero' here", error.Message);
        asset.Remove("mainHero");
        File.WriteAllText(path, asset.ToString());
        error = Assert.Throws<BrokenContentException>(() => CharacterProvidersLoader.Load(_content.Root));
        Assert.Contains("entry characterInfos[1], field 'ai': it is missing.", error.Message);
    }

    /// <summary>
    /// The word missing is a marker that removes the field; the other values are JSON text written
    /// into it. The row "character_3" points at the text file that the test writes under a
    /// picture's name, so it gets past the check for existence and fails on reading.
    /// </summary>
    [Theory]
    [InlineData("missing", "field 'config.portrait': it is missing; every hero needs the content key of its picture.")]
    [InlineData("\"portraits/character_9\"", "field 'config.portrait': 'portraits/character_9' names no picture")]
    [InlineData("\"../portraits/character_3\"", "field 'config.portrait': '../portraits/character_3' is no picture of the content folder.")]
    [InlineData("\"character_3\"", "cannot be read as a picture.")]
    [InlineData("3", "field 'config.portrait'")]
    public void A_hero_without_a_readable_picture_stops_the_start_naming_its_file_and_field(string portrait, string problem)
    {
        var path = _content.PathOf("character_3.json");
        var hero = JObject.Parse(File.ReadAllText(path));
        var config = (JObject)hero["config"]!;
        if (portrait == "missing") config.Remove("portrait");
        else config["portrait"] = JToken.Parse(portrait);
        File.WriteAllText(path, hero.ToString());
        // A file that is there but no picture.
        File.WriteAllText(_content.PathOf("character_3.png"), "not a picture");

        var error = Assert.Throws<BrokenContentException>(() => CharacterProvidersLoader.Load(_content.Root));

        // Here the hero's own file is blamed and not the asset that lists it, since the portrait
        // key is written in the hero's file.
        Assert.Equal(path, error.File);
        Assert.Contains(problem, error.Message);
    }

    private string AssetPath() => _content.PathOf(CharacterProvidersLoader.Key + ".json");
}
