using System.Numerics;

namespace Tutorials.Common.Vignette;

/// <summary>Where a vignette's hole sits: a point of the parent (0..1 from the bottom left), the hole's centre offset from it, and its size.</summary>
public readonly record struct VignetteHole(Vector2 Anchor, Vector2 Offset, Vector2 Size);
