/*
 * Closes the generic configuration over DecisiveStrikeAbilityModel, fixing its level type.
 */
namespace Game.Meta.Abilities;

public sealed class DecisiveStrikeAbilityConfig : BaseAbilityConfig<DecisiveStrikeAbilityModel>;
