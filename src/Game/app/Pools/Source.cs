/*
 * Keeps one holder per kind of template, and the source field selects the one that GenericPool
 * reads. The others are ignored.
 */
using Engine.Scenes;

namespace Game.App.Pools;

/// <summary>Where one pool key's template comes from, and the transform its objects are kept under.</summary>
public sealed class Source<T> where T : EngineObject
{
    public SourceType source;
    public SceneObjectDrawer<T> sceneObject = new();
    public ResourcePathDrawer<T> resourcePath = new();
    public AssetAddressDrawer<T> assetReference = new();
    public ReferenceDrawer<T> reference = new();
    private Transform? _transform;

    public Transform? Root
    {
        // For a reference, the root comes from the source it points to, and a value set here has
        // no effect. For other kinds it may be null, and the pool then uses its own transform.
        get => source == SourceType.Reference ? reference.Source.Root : _transform;
        set => _transform = value;
    }

    public bool _IsSceneObject => IsSceneObject(source);

    public bool _IsResources => IsResources(source);

    public bool _IsAssetReference => IsAssetReference(source);

    public bool _IsReference => IsReference(source);

    public static bool IsSceneObject(SourceType kind) => kind == SourceType.SceneObject;

    public static bool IsResources(SourceType kind) => kind == SourceType.Resources;

    public static bool IsAssetReference(SourceType kind) => kind == SourceType.Assets;

    public static bool IsReference(SourceType kind) => kind == SourceType.Reference;
}
