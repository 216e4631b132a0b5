namespace Engine.Ui;

/// <summary>The edges of a sprite, in its pixels, that keep their size when it is nine-sliced.</summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom);
