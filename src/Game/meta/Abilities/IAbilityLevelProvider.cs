using R3;

namespace Game.Meta.Abilities;

public interface IAbilityLevelProvider
{
    /// <summary>The 1-based level of one of the four abilities; null for any other key.</summary>
    ReadOnlyReactiveProperty<int>? GetReactiveLevelProperty(string key);
}
