using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>Draws the host's surface, the corners of its walkers' paths and its obstacles, for looking at how they walk.</summary>
public sealed class NavDebugOverlay : Component, IWorldDrawable
{
    public int Layer => SceneObject.Layer;

    public bool IsVisible => IsActiveAndEnabled;

    public WorldPass Pass => WorldPass.Transparent;

    public int SortingOrder => 0;

    public void DrawWorld(Camera camera, IPainter painter)
    {
    }

    protected override void OnEnable() => SceneObject.Host.Renderer.Register(this);

    protected override void OnDisable() => SceneObject.Host.Renderer.Unregister(this);
}
