using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

[Collection(SerialCollection.Name)]
public sealed class WindowTests
{
    [WindowFact]
    public void A_window_run_is_portrait_and_leaves_a_screenshot_of_its_last_frame()
    {
        var dir = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "last.png");
        var host = new GameHost(new HostOptions { Frames = 5, DataDirectory = dir, ScreenshotPath = shot, LogToConsole = false }, new RaylibBackend(), PortraitProject.Settings);
        host.OpenWindow("window test");
        host.Loop.Add(FramePhase.Draw, () =>
        {
            host.Window.Painter.Clear(Color.Black);
            host.Window.Painter.FillRect(0, 0, 50, 50, Color.White);
        });

        Assert.Equal(0, host.Run());

        var (width, height) = PngInfo.Size(shot);
        Assert.True(height > width, $"{width}x{height} is not portrait");
        Assert.True(width <= PortraitProject.Settings.Window.MaxWidth);
    }

    [WindowFact]
    public void Only_one_window_is_open_at_a_time()
    {
        using var first = new RaylibBackend();
        using var second = new RaylibBackend();
        first.Open("first window");

        Assert.Throws<InvalidOperationException>(() => second.Open("second window"));
        Assert.Equal(0, second.Width);
        Assert.True(first.Width > 0);
        // Opening the second right after closing the first crashed inside the GL driver about one run in ten, so
        // the freed slot is left to the window tests that follow: each opens its window after another closed.
    }
}
