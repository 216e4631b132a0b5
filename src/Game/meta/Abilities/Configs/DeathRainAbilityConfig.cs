/*
 * Closes the generic configuration over DeathRainAbilityModel, fixing its level type.
 */
namespace Game.Meta.Abilities;

public sealed class DeathRainAbilityConfig : BaseAbilityConfig<DeathRainAbilityModel>;
