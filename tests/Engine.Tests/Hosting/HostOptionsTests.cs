using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class HostOptionsTests
{
    [Fact]
    public void All_options_are_read()
    {
        var options = HostOptions.Parse(["--headless", "--frames", "600", "--data-dir", "/tmp/d", "--screenshot", "/tmp/s.png"], "Game");
        Assert.True(options.Headless);
        Assert.Equal(600, options.Frames);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal("/tmp/s.png", options.ScreenshotPath);
    }

    [Fact]
    public void Without_options_the_game_runs_in_a_window_with_the_user_data_folder()
    {
        var options = HostOptions.Parse([], "Game");
        Assert.False(options.Headless);
        Assert.Null(options.Frames);
        Assert.EndsWith(Path.DirectorySeparatorChar + "Game", options.DataDirectory);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--fullscreen")]
    public void A_bad_command_line_is_refused_with_a_message(params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args, "Game"));
        Assert.Contains(args[0], error.Message);
    }
}
