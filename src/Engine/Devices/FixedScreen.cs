namespace Engine.Devices;

/// <summary>A screen of a set size, for headless runs and tests.</summary>
public sealed class FixedScreen : IScreen
{
    /// <param name="safeArea">Defaults to the whole screen.</param>
    public FixedScreen(int width, int height, ScreenRect? safeArea = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var area = safeArea ?? new ScreenRect(0, 0, width, height);
        if (area.X < 0 || area.Y < 0 || area.Width < 0 || area.Height < 0
            || area.X + area.Width > width || area.Y + area.Height > height)
            throw new ArgumentOutOfRangeException(nameof(safeArea), area, $"The safe area must lie within the {width}x{height} screen.");
        Width = width;
        Height = height;
        SafeArea = area;
    }

    public int Width { get; }

    public int Height { get; }

    public ScreenRect SafeArea { get; }
}
