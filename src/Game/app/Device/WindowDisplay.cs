/*
 * Passes the display settings straight to the host's window and keeps no copy, so a read shows the
 * window's present state.
 */
using Engine.Hosting;

namespace Game.App.Device;

/// <summary>The display settings on a desktop: the game's window is its screen.</summary>
public sealed class WindowDisplay(GameHost host) : IDisplay
{
    public int NativeWidth => host.Window.Width;

    public int NativeHeight => host.Window.Height;

    public int VSyncCount
    {
        get => host.Window.VSync ? 1 : 0;
        // Any count above 0 just switches synchronisation on, so a 2 set here reads back as 1.
        set => host.Window.VSync = value > 0;
    }

    public int TargetFrameRate
    {
        get => host.Window.TargetFrameRate;
        set => host.Window.TargetFrameRate = value;
    }

    public void SetRenderingResolution(int width, int height) => host.Window.SetRenderingResolution(width, height);
}
