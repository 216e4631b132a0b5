using Game.Meta.Abilities;

namespace Game.App.Content;

/// <summary>
/// The ability container: each of the four abilities with a name, a button, and levels whose cast and cooldown are
/// above 0, so a cast ends and a button comes back.
/// </summary>
public static class AbilitiesContainerLoader
{
    private static readonly (string Field, string Key)[] Entries =
    [
        ("_rickochetConfig", AbilityConstants.Rickochet),
        ("_rateOfFireConfig", AbilityConstants.RateOfFire),
        ("_deathRainConfig", AbilityConstants.DeathRain),
        ("_decisiveStrikeConfig", AbilityConstants.DecisiveStrike),
    ];

    /// <exception cref="BrokenContentException">The file is missing, broken or has an ability that cannot be cast.</exception>
    public static AbilitiesContainerAsset Load(string contentRoot)
    {
        var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, AbilitiesContainerAsset.AssetKey));
        var container = file.Load<AbilitiesContainerAsset>();
        foreach (var (field, key) in Entries)
        {
            if (container.GetAbilityModelByKey(key) is not { } config) throw file.Broken(field, "(the whole entry)", $"the ability '{key}' has no configuration.");
            if (config.Button is not { IsSet: true }) throw file.Broken(field, "ButtonTemplate", "the ability needs its bar button.");
            if (config.AbilityLevels.Count == 0) throw file.Broken(field, "_abilityLevels", "the ability needs at least its first level.");
            for (var i = 0; i < config.AbilityLevels.Count; i++)
            {
                var level = config.AbilityLevels[i];
                if (!(level.Cast > 0f)) throw file.Broken(field, $"_abilityLevels[{i}].Cast", "a cast must last longer than 0 s.");
                if (!(level.Cooldown > 0f)) throw file.Broken(field, $"_abilityLevels[{i}].Cooldown", "a cooldown must last longer than 0 s.");
                if (level.Periods < 0f) throw file.Broken(field, $"_abilityLevels[{i}].Periods", "a period cannot be negative.");
            }
        }
        return container;
    }
}
