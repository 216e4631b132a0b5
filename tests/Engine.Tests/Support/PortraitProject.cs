using System.Numerics;
using Engine.Hosting;
using Engine.Ui;

namespace Engine.Tests.Support;

/// <summary>
/// A phone-shaped project for the tests that measure the interface and the window: a 405x720 headless window,
/// fitted windows 9:16 and at most 720 wide, an interface authored at 720x1280, and two layers over "Default".
/// </summary>
internal static class PortraitProject
{
    public const string Middle = "Middle";
    public const string Top = "Top";

    public static readonly ProjectSettings Settings = new()
    {
        SortingLayers = new SortingLayers(SortingLayers.Default, Middle, Top),
        Window = new WindowSizeRule
        {
            Opening = new PixelSize(405, 720),
            Minimum = new PixelSize(180, 320),
            Aspect = new PixelSize(9, 16),
            MaxWidth = 720,
        },
        ReferenceResolution = new Vector2(720, 1280),
    };
}
