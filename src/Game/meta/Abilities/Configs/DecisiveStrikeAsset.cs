/*
 * Pairs the decisive strike configuration, filled by Json.NET, with the controller type the button
 * factory instantiates.
 */
using Newtonsoft.Json;

namespace Game.Meta.Abilities;

public sealed class DecisiveStrikeAsset : BaseAbilityAsset
{
    [JsonProperty]
    private DecisiveStrikeAbilityConfig _descisiveStrikeConfig = null!;

    public override IAbilityConfig Config => _descisiveStrikeConfig;

    public override Type ControllerType => typeof(DecisiveStrikeAbilityController);
}
