using Engine.Rendering;

namespace Engine.Particles;

/// <summary>A colour, alpha included, at <paramref name="Time"/> from 0 to 1 along a <see cref="ColorGradient"/>.</summary>
public readonly record struct GradientKey(float Time, Color Color);
