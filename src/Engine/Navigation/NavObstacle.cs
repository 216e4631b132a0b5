using System.Numerics;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>
/// A standing circle on the surface, wherever its object is each frame: paths go around it and walking agents
/// never step into it. It counts while enabled and active.
/// </summary>
public sealed class NavObstacle : Component
{
    private NavSurface? _surface;

    public float Radius { get; set; } = 0.5f;

    public Vector3 Position => Transform.Position;

    protected override void OnEnable() => NavSurface.Find(SceneObject.Host)?.Add(this);

    protected override void OnDisable() => _surface?.Remove(this);

    internal void Attach(NavSurface? surface) => _surface = surface;
}
