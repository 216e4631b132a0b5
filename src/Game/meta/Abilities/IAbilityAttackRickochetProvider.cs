using R3;

namespace Game.Meta.Abilities;

public interface IAbilityAttackRickochetProvider
{
    /// <summary>Ricochet bounces every hero attack takes when it starts; 0 outside a ricochet cast.</summary>
    ReadOnlyReactiveProperty<int> Bounces { get; }
}
