using System.Numerics;

namespace Engine.Navigation;

/// <summary>A convex piece of the surface, its corners counter-clockwise in (x, z), at one height.</summary>
internal sealed class NavCell(Vector2[] points, float height)
{
    public Vector2[] Points { get; } = points;

    public float Height { get; } = height;

    public Vector2 Min { get; } = points.Aggregate(Vector2.Min);

    public Vector2 Max { get; } = points.Aggregate(Vector2.Max);

    public List<NavLink> Links { get; } = [];

    public int Island { get; set; } = -1;

    /// <summary>The horizontal distance from <paramref name="p"/> to the cell's bounding box.</summary>
    public float BoxDistance(Vector2 p) => Vector2.Distance(Vector2.Clamp(p, Min, Max), p);
}
