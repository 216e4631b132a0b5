using System.Numerics;

namespace Engine.Rendering;

/// <summary>One character to draw: its cell's top-left, its size, and its own colour or null for the text's.</summary>
public readonly record struct TextGlyph(int Codepoint, Vector2 Position, float Size, Color? Color);
