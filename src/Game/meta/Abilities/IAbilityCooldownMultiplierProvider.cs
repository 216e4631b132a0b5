using R3;

namespace Game.Meta.Abilities;

public interface IAbilityCooldownMultiplierProvider
{
    /// <summary>What a cooldown is multiplied by; 1 while no cooldown upgrade is published.</summary>
    ReadOnlyReactiveProperty<float> Multiplier { get; }
}
