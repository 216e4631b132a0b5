/*
 * Runs the launcher inside the test process, once headless for its files and twice in a window for
 * screenshots. Because the runs share the process, static state in the analytics service, the main
 * cameras and the input locker must be reset before each one. The collection keeps these tests
 * from running beside others that belong to it.
 */
using Engine.Hosting;
using Engine.Rendering;
using Game.App;
using Game.App.Analytics;
using Game.App.Cameras;
using Game.App.TouchLock;
using Game.Tests.Support;

namespace Game.Tests.App;

[Collection(SerialCollection.Name)]
public sealed class GameLauncherTests
{
    public GameLauncherTests()
    {
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        InputEventSystemLocker.ResetForTests();
    }

    /// <summary>
    /// Returns a fresh path without creating the folder, so the headless run also shows that the
    /// game makes it.
    /// </summary>
    private static string NewDataDirectory() => Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_headless_run_of_600_frames_exits_cleanly_and_leaves_the_store_and_the_log()
    {
        var dir = NewDataDirectory();
        var options = HostOptions.Parse(["--headless", "--frames", "600", "--data-dir", dir], GameInfo.DataFolderName) with { LogToConsole = false, Switches = HeadlessGame.AcceptPrivacy };

        Assert.Equal(0, GameLauncher.Run(options));

        Assert.True(File.Exists(Path.Combine(dir, "prefs.json")));
        Assert.True(File.Exists(Path.Combine(dir, GameHost.LogFileName)));
    }

    [WindowFact]
    public void A_window_run_shows_the_splash_then_fades_it_out_onto_the_arena()
    {
        var dir = NewDataDirectory();
        // A returning player's start: the arena itself, no tutorial darkening it.
        PassedTutorials.Store(dir);
        // Both runs use the same folder, so the stored tutorials apply to each. Frame 10 must
        // still show the splash and frame 90 must be past its fade; a longer splash would need a
        // later second shot.
        var splash = Shot(dir, frames: 10);
        var arena = Shot(dir, frames: 90);

        var (width, height) = (splash.Width, splash.Height);
        Assert.True(height > width, $"{width}x{height} is not portrait");
        // The splash's backdrop, then the first arena's floor in the middle of the world camera's view.
        var backdrop = Color.FromHex("#1B2432");
        Assert.Equal(backdrop, splash.Pixel(width / 2, height / 5));
        var floor = arena.Pixel(width / 2, height / 2);
        // The backdrop averages (27 + 36 + 50) / 3, about 37.7 of 255, so the floor must exceed
        // about 77.7. A margin is used rather than an exact colour, since only the floor's
        // lightness matters.
        Assert.True(Brightness(floor) > Brightness(backdrop) + 40f, $"expected the arena's floor, got {floor}");
    }

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    /// <summary>
    /// Resets the static state again, because the constructor does so once per test and the window
    /// test launches twice. The frame count is part of the file name, so the second shot does not
    /// overwrite the first.
    /// </summary>
    private static Screenshot Shot(string dir, int frames)
    {
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        InputEventSystemLocker.ResetForTests();
        var path = Path.Combine(dir, $"frame{frames}.png");
        var options = HostOptions.Parse(["--frames", $"{frames}", "--data-dir", dir, "--screenshot", path], GameInfo.DataFolderName) with { LogToConsole = false, Switches = HeadlessGame.AcceptPrivacy };
        Assert.Equal(0, GameLauncher.Run(options));
        return Screenshot.Load(path);
    }
}
