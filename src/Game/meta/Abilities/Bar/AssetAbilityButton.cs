using Engine.Assets;

namespace Game.Meta.Abilities;

/// <summary>A reference to an ability's bar button view.</summary>
public static class AssetAbilityButton
{
    public static AssetReference Of(string guid) => new(guid);
}
