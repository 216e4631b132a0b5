/*
 * Closes the generic configuration over RateOfFireAbilityModel, fixing its level type.
 */
namespace Game.Meta.Abilities;

public sealed class RateOfFireAbilityConfig : BaseAbilityConfig<RateOfFireAbilityModel>;
