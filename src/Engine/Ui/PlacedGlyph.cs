using Engine.Rendering;

namespace Engine.Ui;

/// <summary>One laid-out character: its cell's top-left in text space (y down from the rect's top) and its line's band.</summary>
internal readonly record struct PlacedGlyph(
    int Codepoint, float X, float Y, float Advance, float Size, float LineTop, float LineHeight, Color? Color, bool Bold, string? Link);
