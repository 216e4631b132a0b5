/*
 * Holds one shared flag, false at start, that holders can watch and set to allow abilities.
 */
using R3;

namespace Game.Meta.Abilities;

public sealed class AbilityAllowToUseService : IAbilityAllowToUseService
{
    public ReactiveProperty<bool> IsAllowedToUseAbilities { get; } = new(false);
}
