/*
 * Pairs the ricochet configuration, filled by Json.NET, with the controller type the button
 * factory instantiates.
 */
using Newtonsoft.Json;

namespace Game.Meta.Abilities;

public sealed class RickochetAbilityAsset : BaseAbilityAsset
{
    [JsonProperty]
    private RickochetAbilityConfig _rickochetConfig = null!;

    public override IAbilityConfig Config => _rickochetConfig;

    public override Type ControllerType => typeof(RickochetAbilityController);
}
