namespace Engine.Hosting;

/// <summary>
/// How big the window is: the size it opens at (and a headless run's size), the smallest it may be made and,
/// when <see cref="Aspect"/> is set, the ratio it keeps when fitted to the display and the widest it may be.
/// </summary>
public sealed record WindowSizeRule
{
    public PixelSize Opening { get; init; } = new(800, 600);

    /// <summary>Null lets the window be made as small as the desktop allows.</summary>
    public PixelSize? Minimum { get; init; }

    /// <summary>Width to height of a window fitted to the display; null keeps the opening size.</summary>
    public PixelSize? Aspect { get; init; }

    /// <summary>The widest the window is made, fitted or resized; null for no limit.</summary>
    public int? MaxWidth { get; init; }
}
