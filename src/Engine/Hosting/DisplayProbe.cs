using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// Finds out whether a window can open before the window library is called: without a display it crashes the
/// process instead of failing. X is probed through the client library the window loads anyway; a Wayland
/// session is taken at its word.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Why no window can open here, or null when a display is there.</summary>
    public static string? WhyNoDisplay()
    {
        // Windows and macOS desktops always have their one display; only X and Wayland sessions can lack one.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland)) return "neither DISPLAY nor WAYLAND_DISPLAY is set";
        if (!string.IsNullOrEmpty(wayland)) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return $"the X display '{x}' cannot be opened";
            _ = XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X client library (libX11) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
