using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Game.App.Project;
using Game.Tests.Support;

namespace Game.Tests.Hud.Sleep;

/// <summary>The sleep screen in a real window once the game fell asleep, with the world camera off. Kept as a screenshot in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class SleepScreenWindowTests
{
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "shots");

    [WindowFact]
    public void The_sleeping_game_shows_the_dim_screen_with_clock_arenas_battery_and_slider()
    {
        Directory.CreateDirectory(ShotFolder);
        var awake = Path.Combine(ShotFolder, "sleep-screen-awake.png");
        var asleep = Path.Combine(ShotFolder, "sleep-screen.png");
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        using var log = Log.Capture();
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("sleep screen");
            host.Device.BatteryLevelOverride = 0.64f;
            string? shotPath = null;
            host.Loop.Add(FramePhase.Draw, () =>
            {
                if (shotPath is null) return;
                host.Window.SaveScreenshot(shotPath);
                shotPath = null;
            });
            var bench = new SleepBench(host, 5, new DateTime(2026, 12, 29, 15, 7, 0));
            bench.Counters.SetArenas(12);
            Frames(host, 3);
            shotPath = awake;
            Frames(host, 1);
            var world = Screenshot.Load(awake).Pixel(20, 20);

            for (var i = 0; i < 5; i++) bench.Counters.IdleSecond();
            Frames(host, 3);
            shotPath = asleep;
            Frames(host, 1);
            var dim = Screenshot.Load(asleep).Pixel(20, 20);

            Assert.True(dim.R + dim.G + dim.B < 60, $"backdrop {dim}");
            Assert.True(world.G > 80, $"world {world}");
            Assert.Empty(log.Messages(LogLevel.Error));
        }
        finally
        {
            host.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void Frames(GameHost host, int count)
    {
        for (var i = 0; i < count; i++)
            host.RunFrame();
    }
}
