using System.Numerics;
using Engine.Hosting;
using Engine.Ui;
using Game.App.Device;

namespace Game.App.Project;

/// <summary>What every host of the game is given: a phone held in portrait.</summary>
public static class GameProject
{
    /// <summary>
    /// The layers Default, Tutorial, Popup; a 9:16 window opening at 405x720, fitted to the display and never
    /// wider than the rendering cap; an interface authored at 720x1280.
    /// </summary>
    public static readonly ProjectSettings Settings = new()
    {
        SortingLayers = new SortingLayers(SortingLayers.Default, SortingLayerNames.Tutorial, SortingLayerNames.Popup),
        Window = new WindowSizeRule
        {
            Opening = new PixelSize(405, 720),
            Minimum = new PixelSize(180, 320),
            Aspect = new PixelSize(9, 16),
            MaxWidth = FrameRateInstaller.MaxRenderingWidth,
        },
        ReferenceResolution = new Vector2(720, 1280),
    };
}
