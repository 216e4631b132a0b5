/*
 * Reports a fixed native size and keeps the settings written to it for a test to read back.
 */
using Game.App.Device;

namespace Game.Tests.Device;

internal sealed class FakeDisplay(int nativeWidth, int nativeHeight) : IDisplay
{
    public int NativeWidth => nativeWidth;

    public int NativeHeight => nativeHeight;

    public int VSyncCount { get; set; }

    public int TargetFrameRate { get; set; }

    /// <summary>
    /// Null until a rendering resolution has been set.
    /// </summary>
    public (int Width, int Height)? Resolution { get; private set; }

    public void SetRenderingResolution(int width, int height) => Resolution = (width, height);
}
