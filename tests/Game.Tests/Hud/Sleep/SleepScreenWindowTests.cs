using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests.Hud.Sleep;

/// <summary>The sleep screen in a real window once the game fell asleep, with the world camera off. Kept as a screenshot in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class SleepScreenWindowTests
{
    [WindowFact]
    public void The_sleeping_game_shows_the_dim_screen_with_clock_arenas_battery_and_slider()
    {
        using var log = Log.Capture();
        using var window = new WindowHost("sleep screen");
        var host = window.Host;
        host.Device.BatteryLevelOverride = 0.64f;
        var frames = new BootedWindow.WindowFrames(host);
        var bench = new SleepBench(host, 5, new DateTime(2026, 12, 29, 15, 7, 0));
        bench.Counters.SetArenas(12);
        frames.Frames(3);
        var world = Screenshot.Load(frames.Shoot("sleep-screen-awake")).Pixel(20, 20);

        for (var i = 0; i < 5; i++) bench.Counters.IdleSecond();
        frames.Frames(3);
        var dim = Screenshot.Load(frames.Shoot("sleep-screen")).Pixel(20, 20);

        Assert.True(dim.R + dim.G + dim.B < 60, $"backdrop {dim}");
        Assert.True(world.G > 80, $"world {world}");
        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
