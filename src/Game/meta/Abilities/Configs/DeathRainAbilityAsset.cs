/*
 * Pairs the death rain configuration, filled by Json.NET, with the controller type the button
 * factory instantiates.
 */
using Newtonsoft.Json;

namespace Game.Meta.Abilities;

public sealed class DeathRainAbilityAsset : BaseAbilityAsset
{
    [JsonProperty]
    private DeathRainAbilityConfig _deathRainConfig = null!;

    public override IAbilityConfig Config => _deathRainConfig;

    public override Type ControllerType => typeof(DeathRainAbilityController);
}
