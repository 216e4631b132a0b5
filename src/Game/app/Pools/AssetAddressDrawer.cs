/*
 * Holds an asset reference built from a guid; the pool reads Key when it loads the template.
 */
using Engine.Assets;
using Engine.Scenes;

namespace Game.App.Pools;

/// <summary>A template loaded by asset key.</summary>
public sealed class AssetAddressDrawer<T> where T : EngineObject
{
    public AssetReference? Reference;

    public string Key => Reference?.Guid ?? "";

    public void Configure(string guid) => Reference = new AssetReference(guid);
}
