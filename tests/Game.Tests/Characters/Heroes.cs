using Game.App.Content;
using Korvane.MobsConfigures;
using MetaPart.Characters;
using MetaPart.Upgrades;
using Newtonsoft.Json;

namespace Game.Tests.Characters;

/// <summary>The shipped characters asset, and small ones made up for a case.</summary>
internal static class Heroes
{
    public static readonly string ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");

    public static CharacterProviders Shipped() => CharacterProvidersLoader.Load(ContentRoot);

    /// <summary>An asset of heroes that unlock the given types; the first is the main hero "character_1".</summary>
    public static CharacterProviders MadeUp(params (string Key, UpgradeType[] Unlocks)[] heroes)
    {
        var asset = new CharacterProviders { mainCharacter = "character_1" };
        foreach (var (key, unlocks) in heroes)
        {
            var config = JsonConvert.DeserializeObject<MobConfigureSO>(JsonConvert.SerializeObject(new { config = new { key, _unlockStats = unlocks } }))!;
            asset.characterInfos.Add(new CharacterInfo { config = config, view = "views/" + key });
            if (key != asset.mainCharacter) asset.summons.Add(key);
        }
        return asset;
    }
}
