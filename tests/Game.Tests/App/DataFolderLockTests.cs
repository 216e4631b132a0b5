/*
 * Runs two processes of the built game on one data folder, first overlapping and then one after
 * the other. The log file, its rotated ".1" copy and the store serve as evidence: a start that
 * gets in rotates the log and raises the session number, so a refused one must leave both as they
 * were.
 */
using Engine.Hosting;
using Engine.Storage;
using Game.Tests.Support;

namespace Game.Tests.App;

/// <summary>One run per data folder: a second start is refused before it writes anything there.</summary>
[Collection(SerialCollection.Name)]
public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_start_on_a_folder_in_use_exits_1_and_leaves_the_first_runs_log_and_store()
    {
        var dir = BuiltGame.NewFolder();
        // Gives the first run a log to move to ".1". If the second start rotated too, this text
        // would be pushed out of ".1" and the check below would fail.
        File.WriteAllText(Path.Combine(dir, GameHost.LogFileName), "the run before\n");
        // No frame limit is given, so this run holds the folder until the TERM signal ends it.
        using var first = BuiltGame.Start(["--headless", "--data-dir", dir]);
        // Without this wait the second start could win the race for the folder and the roles would
        // swap.
        WaitForStore(dir);

        var second = BuiltGame.Run(["--headless", "--frames", "5", "--data-dir", dir]);
        first.Signal("TERM");
        var firstExit = first.WaitForExit();

        Assert.Equal(1, second.Code);
        Assert.Equal([$"The data folder '{dir}' is in use by another run of the game."], second.ErrorLines);
        Assert.Equal("", second.Output);
        Assert.Equal(0, firstExit.Code);
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(dir), e => Path.GetFileName(e).StartsWith(".probe", StringComparison.Ordinal));
        Assert.Equal("the run before\n", File.ReadAllText(Path.Combine(dir, GameHost.LogFileName + ".1")));
        var log = File.ReadAllText(Path.Combine(dir, GameHost.LogFileName));
        Assert.Single(log.Split('\n'), l => l.Contains("Host started", StringComparison.Ordinal));
        Assert.Contains("[Application] New Session started (1)", log, StringComparison.Ordinal);
        Assert.DoesNotContain("New Session started (2)", log, StringComparison.Ordinal);
        Assert.Contains("\"SessionNumber\": {\n    \"int\": 1\n", File.ReadAllText(Path.Combine(dir, KeyValueStore.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_folder_is_free_again_once_the_run_that_held_it_ends()
    {
        var dir = BuiltGame.NewFolder();

        // The elements are evaluated in order and Run returns an ended process, so the second run
        // starts only after the first is over.
        var runs = new[] { BuiltGame.Run(["--headless", "--frames", "5", "--data-dir", dir]), BuiltGame.Run(["--headless", "--frames", "5", "--data-dir", dir]) };

        Assert.All(runs, r => Assert.Equal(0, r.Code));
        // The ".1" file is the first run's log, moved aside by the second, so its quit line shows
        // that both runs really used the folder.
        Assert.Contains("Quit after 5 frames.", File.ReadAllText(Path.Combine(dir, GameHost.LogFileName + ".1")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Polls every 50 ms for up to 30 s; the deadline turns a first run that never gets going into
    /// a failure instead of a hang.
    /// </summary>
    private static void WaitForStore(string dir)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!File.Exists(Path.Combine(dir, KeyValueStore.FileName)))
        {
            Assert.True(DateTime.UtcNow < deadline, "The first run wrote no store within 30 s.");
            Thread.Sleep(50);
        }
    }
}
