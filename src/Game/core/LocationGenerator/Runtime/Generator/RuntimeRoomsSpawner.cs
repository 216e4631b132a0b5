using Engine.Assets;
using Engine.Di;
using Engine.Navigation;
using Engine.Scenes;
using Game.App.Pools;
using LocationGenerator.Shared;
using LocationGenerator.Shared.Interfaces;

namespace LocationGenerator.Runtime.Generator;

/// <summary>
/// Instantiates the views of placed room parts under its own object, one after the other, then rebuilds the
/// navigation surface once so that agents can walk the new rooms.
/// </summary>
public sealed class RuntimeRoomsSpawner : Component, IRoomSpawner
{
    public NavSurface navigationSurface = null!;

    private AssetCatalog _assets = null!;

    [Inject]
    public void Construct(AssetCatalog assets) => _assets = assets;

    public async Task<Dictionary<int, IRoomViewSceneObject?>> Spawn(IReadOnlyList<(int Id, GeneratedElementInfo Element)> elements, CancellationToken token)
    {
        var views = new Dictionary<int, IRoomViewSceneObject?>();
        foreach (var (id, element) in elements)
        {
            views[id] = await Put(element);
            if (token.IsCancellationRequested) break;
        }
        if (token.IsCancellationRequested)
        {
            foreach (var view in views.Values)
            {
                if (view is not null) DestroyExtensions.DestroyOrReturnToPool(view.SceneObject);
            }
            views.Clear();
            return views;
        }
        navigationSurface.Rebuild();
        return views;
    }

    /// <summary>The element's view at its place; none when there is no template for it or the template is no room view.</summary>
    public async Task<IRoomViewSceneObject?> Put(GeneratedElementInfo element)
    {
        if (element.viewGuid is not { } key) return null;
        var instance = await _assets.InstantiateAsync(key, Transform);
        if (instance?.Get<IRoomViewSceneObject>() is not { } view) return null;
        view.SceneObject.Transform.LocalPosition = element.spawnPosition;
        view.SceneObject.Transform.Rotation = element.spawnRotation;
        return view;
    }
}
