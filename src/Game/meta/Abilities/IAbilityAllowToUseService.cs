using R3;

namespace Game.Meta.Abilities;

public interface IAbilityAllowToUseService
{
    /// <summary>Whether abilities may be cast now; the arena fight holds it true while it runs.</summary>
    ReactiveProperty<bool> IsAllowedToUseAbilities { get; }
}
