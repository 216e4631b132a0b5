using Engine.Devices;
using Engine.Hosting;

namespace Vexa.Runtime.UI;

/// <summary>The screen as the interface helpers read it.</summary>
public static class CustomScreen
{
    /// <summary>Pixels a notch takes at the top, for trying a safe area on a desktop.</summary>
    public const int DeltaPixelsTopSafeArea = 20;

    public const float RelativeTopSafeAreaOffsetEmulatedValue = 0.01f;

    /// <summary>The screen's safe area in pixels, measured from the top left, as the window reports it.</summary>
    public static ScreenRect safeArea => GameHost.Current?.Window.SafeArea ?? default;
}
