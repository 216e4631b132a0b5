using System.Numerics;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>
/// A walkable flat convex polygon on its object's ground plane (local x and z, local y = 0). The surface
/// reads every active floor of its host when it is rebuilt; moving or changing a floor counts only then.
/// </summary>
public sealed class NavFloor : Component
{
    private Vector2[] _outline = [];

    /// <summary>The corners in local (x, z), in either winding; they must make a convex polygon of some area.</summary>
    public ReadOnlySpan<Vector2> Outline => _outline;

    public void SetOutline(ReadOnlySpan<Vector2> corners)
    {
        if (corners.Length < 3)
            throw new ArgumentException($"The floor '{Name}' needs at least three corners, got {corners.Length}.", nameof(corners));
        if (!ConvexPolygon.IsConvex(corners))
            throw new ArgumentException($"The floor '{Name}' is not a convex polygon of some area.", nameof(corners));
        _outline = corners.ToArray();
    }

    /// <summary>A rectangle of <paramref name="width"/> along local x and <paramref name="depth"/> along local z, centred on the object.</summary>
    public void SetRectangle(float width, float depth)
    {
        var x = width * 0.5f;
        var z = depth * 0.5f;
        SetOutline([new Vector2(-x, -z), new Vector2(x, -z), new Vector2(x, z), new Vector2(-x, z)]);
    }
}
