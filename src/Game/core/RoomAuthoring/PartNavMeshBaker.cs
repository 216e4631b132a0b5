using Engine.Navigation;
using Engine.Scenes;

namespace LocationGenerator.Internal;

/// <summary>Rebuilds the navigation surface of the room template it sits on, for a designer checking a part's floors.</summary>
public sealed class PartNavMeshBaker : Component
{
    private NavSurface? _surface;

    /// <exception cref="InvalidOperationException">The object has no navigation surface.</exception>
    public void Bake()
    {
        _surface ??= Get<NavSurface>() ?? throw new InvalidOperationException($"The room '{Name}' has no navigation surface to bake.");
        _surface.Rebuild();
    }
}
