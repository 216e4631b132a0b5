namespace Engine.Hosting;

/// <summary>A width and height in window pixels, or the two sides of a ratio.</summary>
public readonly record struct PixelSize(int Width, int Height);
