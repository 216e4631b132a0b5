/*
 * Pairs the rate of fire configuration, filled by Json.NET, with the controller type the button
 * factory instantiates.
 */
using Newtonsoft.Json;

namespace Game.Meta.Abilities;

public sealed class RateOfFireAbilityAsset : BaseAbilityAsset
{
    [JsonProperty]
    private RateOfFireAbilityConfig _rateOfFireConfig = null!;

    public override IAbilityConfig Config => _rateOfFireConfig;

    public override Type ControllerType => typeof(RateOfFireAbilityController);
}
