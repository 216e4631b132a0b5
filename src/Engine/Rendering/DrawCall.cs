using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One call a <see cref="RecordingPainter"/> saw. <see cref="Source"/> is what it drew with: the camera a pass
/// starts, a shape's material (null for the plain one), the sprite, font or text of a flat draw.
/// <see cref="Place"/> is where: x, y, width and height of a flat draw or clip; a shape's world position (with
/// a silhouette's width in w); a disc's or billboard's centre with its radius or size in w. <see cref="Count"/>
/// is how many glyphs or fan points.
/// </summary>
public readonly record struct DrawCall(
    DrawKind Kind, object? Source = null, Shape Shape = default, Color Color = default, Vector4 Place = default, int Count = 0);
