namespace Engine.Devices;

/// <summary>A rectangle on the screen in pixels, origin at the top left.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height);
