/*
 * Checks the privacy popup by the pixels it renders. The first test launches the whole game twice
 * through Shot, for 2 and then 120 frames, and samples the splash and the popup at fractions of
 * the window's size. The second keeps one session open, replaces the text and looks for the
 * button's gold below the text's foot, so it joins a layout position with a row found in the
 * screenshot.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Game.App;
using Game.App.Analytics;
using Game.App.Cameras;
using Game.App.Project;
using Game.App.TouchLock;
using Game.Tests.Support;
using Game.Ui.Privacy;
using Color = Engine.Rendering.Color;

namespace Game.Tests.Ui.Privacy;

/// <summary>A player's first start in a real window: the splash, then the privacy popup over it, and the popup with a longer text. Kept as screenshots in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class PrivacyPopupWindowTests
{
    [WindowFact]
    public void A_fresh_folder_shows_the_splash_then_the_privacy_popup_over_it()
    {
        // Both launches share this new folder, so no earlier acceptance is found in it, and the
        // first launch ends without a press on the accept button.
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
            // The backdrop's channels are 27, 36 and 50, about 37.7 on average, so this pixel has
            // to come out below about 26.4.
            Assert.True(Brightness(popup.Pixel(w / 2, h / 20)) < 0.7f * Brightness(backdrop), $"the splash behind is not darkened: {popup.Pixel(w / 2, h / 20)}");
            // Range takes a start and a count, so the rows run from three quarters of the height
            // down to about 95 percent; one gold pixel among them is enough.
            Assert.Contains(Enumerable.Range(h * 3 / 4, h / 5), y => popup.Pixel(w / 2, y) is { R: > 200, G: > 150, B: < 100 });
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void A_longer_privacy_text_grows_the_panel_and_keeps_the_accept_button_below_it()
    {
        using var game = new BootedWindow.Session("privacy long text", tutorialsPassed: false, acceptPrivacy: false);
        var (host, frames) = (game.Host, game.Frames);
        // A popup not yet created fails the pattern just like one still animating, so this waits
        // for both.
        frames.RunUntil(() => Popup(host) is { visualController.IsPlaying: false }, 240);
        var text = Popup(host)!.linkClickHandler.Text!;
        text.Text = PrivacyPopupTemplate.Message + LongerText;
        frames.Frames(3);
        var shot = Screenshot.Load(frames.Shoot("privacy-3-long-text"));

        // Window pixels, y down: the text's last line ends above the first gold row of the button.
        var rect = text.RectTransform;
        // Local y points up and window y down, so the rect's YMin gives the larger pixel row.
        // Rounding up counts a row the text only partly reaches as covered.
        var textBottom = (int)MathF.Ceiling(rect.LocalPointToScreenPoint(new System.Numerics.Vector2(rect.Rect.Center.X, rect.Rect.YMin)).Y);
        var textTop = (int)rect.LocalPointToScreenPoint(new System.Numerics.Vector2(rect.Rect.Center.X, rect.Rect.YMax)).Y;
        var gold = Enumerable.Range(0, shot.Height).First(y => IsGold(shot.Pixel(shot.Width / 2, y)));
        Assert.True(gold > textBottom, $"the button's face starts at {gold}, above the text's foot at {textBottom}");
        Assert.True(textTop > 0, $"the text runs off the top of the window: {textTop}");
        Assert.Empty(game.Log.Messages(LogLevel.Error));
        Assert.Empty(game.Log.Messages(LogLevel.Exception));
    }

    private const string LongerText =
        " We never sell what we count, and you can ask us to delete it at any time from the settings. " +
        "Parents: the game has no chat and no purchases a child could make by accident. " +
        "These terms may change; when they do we will ask again before you play.";

    private static PrivacyPopup? Popup(GameHost host) =>
        host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<PrivacyPopup>()).FirstOrDefault(p => p is not null);

    private static bool IsGold(Color c) => c is { R: > 200, G: > 150, B: < 100 };

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    /// <summary>
    /// The launches share one process, so static state is reset before each. The exit code is
    /// checked before the screenshot is read, so a failed run is reported as such.
    /// </summary>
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
