/*
 * Checks that ApplicationTimeSpentHandler announces whole seconds, numbered from 1, as the host's
 * frames advance. The handler listens from its construction on, so the tests only subscribe and
 * run frames.
 */
using Game.App.Launch;
using Game.Tests.Analytics;
using R3;

using Game.Tests.Support;

namespace Game.Tests.Launch;

public sealed class ApplicationTimeSpentHandlerTests : IDisposable
{
    private readonly HeadlessGame _host = new();

    public void Dispose() => _host.Dispose();

    // Headless frames are 1/60 s of real time.
    [Theory]
    [InlineData(1f, 59, 0)]
    [InlineData(1f, 60, 1)]
    [InlineData(0.1f, 599, 0)]
    [InlineData(0.1f, 600, 1)]
    [InlineData(0.1f, 1200, 2)]
    [InlineData(5f, 11, 0)]
    [InlineData(5f, 12, 1)]
    [InlineData(5f, 60, 5)]
    public void Seconds_are_counted_on_the_scaled_clock(float timeScale, int frames, int seconds)
    {
        // Frames for one counted second are 60 divided by the scale: 600 at 0.1 and 12 at 5. One
        // frame fewer must give nothing, which the rows with 0 seconds check against an empty
        // range.
        _host.Host.Time.TimeScale = timeScale;
        using var handler = new ApplicationTimeSpentHandler(_host.Host, new ManualPauseSource());
        var counted = new List<int>();
        handler.OnSecondPassed.Subscribe(counted.Add);

        _host.Frames(frames);

        Assert.Equal(Enumerable.Range(1, seconds), counted);
    }

    /// <summary>
    /// This uses the real pause source. The 180 minimised frames would be three more seconds, but
    /// the count goes from 1 directly to 2.
    /// </summary>
    [Fact]
    public void Seconds_stop_while_the_window_is_minimised_and_are_not_caught_up()
    {
        using var handler = new ApplicationTimeSpentHandler(_host.Host, new ApplicationPauseSource());
        var counted = new List<int>();
        handler.OnSecondPassed.Subscribe(counted.Add);
        _host.Frames(60);

        _host.Backend.IsMinimized = true;
        _host.Frames(180);
        _host.Backend.IsMinimized = false;
        _host.Frames(60);

        Assert.Equal([1, 2], counted);
    }
}
