namespace Game.Meta.Abilities;

/// <summary>The four ability assets, found by ability key.</summary>
public sealed class AbilitiesContainerAsset
{
    public const string AssetKey = "abilities/AbilitiesContainerAsset";

    public RickochetAbilityAsset _rickochetConfig = null!;
    public RateOfFireAbilityAsset _rateOfFireConfig = null!;
    public DeathRainAbilityAsset _deathRainConfig = null!;
    public DecisiveStrikeAsset _decisiveStrikeConfig = null!;

    /// <summary>Exact, case-sensitive keys only; any other key has no asset.</summary>
    public BaseAbilityAsset? GetAbilityByKey(string key) => key switch
    {
        AbilityConstants.Rickochet => _rickochetConfig,
        AbilityConstants.RateOfFire => _rateOfFireConfig,
        AbilityConstants.DeathRain => _deathRainConfig,
        AbilityConstants.DecisiveStrike => _decisiveStrikeConfig,
        _ => null,
    };

    public IAbilityConfig? GetAbilityModelByKey(string key) => GetAbilityByKey(key)?.Config;
}
