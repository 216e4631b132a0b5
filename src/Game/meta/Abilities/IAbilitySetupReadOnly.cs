using Engine.Reactive;

namespace Game.Meta.Abilities;

public interface IAbilitySetupReadOnly
{
    /// <summary>The abilities on offer, at most one entry per key, in the order they came.</summary>
    IReadOnlyReactiveCollection<AbilityEntity> Abilities { get; }
}
