using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A way from one cell into a neighbour through part of its border <see cref="Edge"/>; <see cref="Left"/> and
/// <see cref="Right"/> are the ends of that opening as seen by a walker leaving the cell.
/// </summary>
internal readonly record struct NavLink(int Neighbour, int Edge, Vector2 Left, Vector2 Right)
{
    public Vector2 Middle => (Left + Right) * 0.5f;
}
