using Engine.Assets;

namespace Game.Meta.Abilities;

public interface IAbilityConfig
{
    string Name { get; }

    /// <summary>A template: each "{name}" of a level model's named values reads as that value's text.</summary>
    string Description { get; }

    AssetReference Button { get; }

    /// <summary>Element 0 is level 1.</summary>
    IReadOnlyList<BaseAbilityModel> AbilityLevels { get; }
}
