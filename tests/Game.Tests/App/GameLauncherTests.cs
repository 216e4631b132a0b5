using System.Buffers.Binary;
using Engine.Hosting;
using Game.App;
using Game.App.Analytics;
using Game.App.Cameras;
using Game.App.TouchLock;

namespace Game.Tests.App;

public sealed class GameLauncherTests
{
    public GameLauncherTests()
    {
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        InputEventSystemLocker.ResetForTests();
    }

    private static string NewDataDirectory() => Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_headless_run_of_600_frames_exits_cleanly_and_leaves_the_store_and_the_log()
    {
        var dir = NewDataDirectory();
        var options = HostOptions.Parse(["--headless", "--frames", "600", "--data-dir", dir], GameInfo.DataFolderName) with { LogToConsole = false };

        Assert.Equal(0, GameLauncher.Run(options));

        Assert.True(File.Exists(Path.Combine(dir, "prefs.json")));
        Assert.True(File.Exists(Path.Combine(dir, GameHost.LogFileName)));
    }

    [WindowFact]
    public void A_window_run_leaves_a_portrait_screenshot_of_the_loading_screen()
    {
        var dir = NewDataDirectory();
        var shot = Path.Combine(dir, "loading.png");
        var options = HostOptions.Parse(["--frames", "30", "--data-dir", dir, "--screenshot", shot], GameInfo.DataFolderName) with { LogToConsole = false };

        Assert.Equal(0, GameLauncher.Run(options));

        var png = File.ReadAllBytes(shot);
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        Assert.True(height > width, $"{width}x{height} is not portrait");
    }
}
