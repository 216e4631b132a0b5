using Engine.Rendering;

namespace Engine.Ui;

/// <summary>A stretch of label text in one style; null colour and size take the label's own.</summary>
internal readonly record struct TextRun(string Text, Color? Color, bool Bold, float? Size, string? Link);
