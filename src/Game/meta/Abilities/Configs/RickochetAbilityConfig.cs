/*
 * Closes the generic configuration over RickochetAbilityModel, fixing its level type.
 */
namespace Game.Meta.Abilities;

public sealed class RickochetAbilityConfig : BaseAbilityConfig<RickochetAbilityModel>;
