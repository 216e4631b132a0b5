using Engine.Hosting;
using Game.App;
using Game.App.Analytics;
using Game.App.Cameras;
using Game.App.TouchLock;
using Game.Tests.Support;
using Color = Engine.Rendering.Color;

namespace Game.Tests.Ui.Privacy;

/// <summary>A player's first start in a real window: the splash, then the privacy popup over it. Kept as screenshots in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class PrivacyPopupWindowTests
{
    [WindowFact]
    public void A_fresh_folder_shows_the_splash_then_the_privacy_popup_over_it()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var splash = Shot(dir, "privacy-1-splash", frames: 2);
            var popup = Shot(dir, "privacy-2-popup", frames: 120);

            var (w, h) = (popup.Width, popup.Height);
            var backdrop = Color.FromHex("#1B2432");
            Assert.Equal(backdrop, splash.Pixel(w / 2, h / 5));
            // The panel's face in the lower part, the splash darkened above it, the gold accept button at the panel's foot.
            Assert.Equal(Color.FromHex("#2E3B50"), popup.Pixel(w / 5, h * 6 / 10));
            Assert.True(Brightness(popup.Pixel(w / 2, h / 20)) < 0.7f * Brightness(backdrop), $"the splash behind is not darkened: {popup.Pixel(w / 2, h / 20)}");
            Assert.Contains(Enumerable.Range(h * 3 / 4, h / 5), y => popup.Pixel(w / 2, y) is { R: > 200, G: > 150, B: < 100 });
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    private static Screenshot Shot(string dir, string name, int frames)
    {
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        InputEventSystemLocker.ResetForTests();
        Directory.CreateDirectory(WindowShots.Folder);
        var path = Path.Combine(WindowShots.Folder, name + ".png");
        var options = HostOptions.Parse(["--frames", $"{frames}", "--data-dir", dir, "--screenshot", path], GameInfo.DataFolderName) with { LogToConsole = false };
        Assert.Equal(0, GameLauncher.Run(options));
        return Screenshot.Load(path);
    }
}
