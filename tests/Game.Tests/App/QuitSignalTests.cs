using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Engine.Hosting;
using Engine.Storage;
using Game.App;
using Game.App.Launch;
using Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.App;

/// <summary>A closed terminal or a stop request quits like a closed window: the run's play time reaches the store.</summary>
[Collection(SerialCollection.Name)]
public sealed partial class QuitSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void A_signal_quits_cleanly_and_leaves_the_runs_play_time_in_the_store(string signal)
    {
        var dir = BuiltGame.NewFolder();
        using var game = BuiltGame.Start(["--headless", "--data-dir", dir]);
        WaitForPlayTime(dir);

        game.Signal(signal);
        var exit = game.WaitForExit();

        Assert.Equal(0, exit.Code);
        var frames = long.Parse(QuitLine().Match(File.ReadAllText(Path.Combine(dir, GameHost.LogFileName))).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // A second is counted every 60 frames from the boot on (give or take a frame of rounding); the store holds the count at the quit.
        Assert.InRange(StoredPlayTime(dir), frames / 60 - 3, frames / 60 + 1);
    }

    [Fact]
    public void The_first_signal_is_taken_over_and_a_second_is_let_through()
    {
        var signals = new QuitSignals();
        var first = new PosixSignalContext(PosixSignal.SIGTERM);
        var second = new PosixSignalContext(PosixSignal.SIGHUP);

        signals.Handle(first);
        Assert.True(signals.Received);
        signals.Handle(second);

        Assert.True(first.Cancel);
        Assert.False(second.Cancel);
    }

    /// <summary>Waits until the running game has stored some play time (each run writes the store at its start).</summary>
    private static void WaitForPlayTime(string dir)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Other records (the ability levels) may reach the store before the play time does.
        while (!File.Exists(Path.Combine(dir, KeyValueStore.FileName))
            || !File.ReadAllText(Path.Combine(dir, KeyValueStore.FileName)).Contains(IngameTimePassedHandler.TotalSecondsPassedKey, StringComparison.Ordinal)
            || !File.ReadAllText(Path.Combine(dir, GameHost.LogFileName)).Contains("New Session started", StringComparison.Ordinal))
        {
            Assert.True(DateTime.UtcNow < deadline, "The game did not start its session within 30 s.");
            Thread.Sleep(50);
        }
        Thread.Sleep(500);
    }

    private static int StoredPlayTime(string dir) =>
        (int)JObject.Parse(File.ReadAllText(Path.Combine(dir, KeyValueStore.FileName)))[IngameTimePassedHandler.TotalSecondsPassedKey]!["int"]!;

    [GeneratedRegex(@"Quit after (\d+) frames\.")]
    private static partial Regex QuitLine();
}
