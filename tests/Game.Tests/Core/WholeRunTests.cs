/*
 * Plays the game for 20000 frames in a temporary folder, then judges the run by the analytics
 * lines and the stored progress it left there. A second, shorter run over the same folder shows
 * that a new start picks up the stored wave. AllLines parses the whole analytics file, and Reports
 * narrows it to the named reports of network 8, so the checks on order see no duplicates from
 * other networks. The second run appends to the same file, which is why the lines are counted
 * before it starts.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.App.Autoplay;
using Game.Tests.Boot;
using GameParts.Core;
using GameParts.Core.Progress;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core;

/// <summary>The whole game on the headless host, played by the auto-player through the interface driver.</summary>
[Collection(SerialCollection.Name)]
public sealed class WholeRunTests
{
    /// <summary>
    /// Reports outside this set are ignored both by the order checks and by the network mask check.
    /// </summary>
    private static readonly HashSet<string> RunReports = ["enter_dungeon", "arena_win", "arena_lose", "dungeon_direction", "current_location"];

    [Fact]
    public void An_auto_played_run_wins_arenas_loses_to_a_boss_fights_on_and_chooses_both_ways_then_the_next_start_goes_on_from_the_stored_wave()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        using var log = Log.Capture();
        // Disposal runs inside out: the auto-player is detached first, then the run closes, and
        // only then are its files read.
        using (var run = new BootRun(dir))
        using (AutoPlayer.Attach(run.Game.Host))
            run.Frames(20000);

        var reports = Reports(dir);
        Assert.Equal("event enter_dungeon", reports[0].Describe);
        var names = reports.Select(r => r.Describe).ToList();
        var firstLoss = names.IndexOf("event arena_lose");
        // Index 0 is the enter_dungeon report checked above and IndexOf gives -1 for no match, so
        // a real loss lies above 0.
        Assert.True(firstLoss > 0, "No arena was lost.");
        Assert.True(names.Take(firstLoss).Count(n => n == "event arena_win") >= 3, "Fewer than three arenas were won before the first loss.");
        Assert.True(names.Skip(firstLoss).Count(n => n == "event arena_win") >= 3, "The run did not fight on after the loss.");
        // The flag tells the two ways of choosing a direction apart; the run must contain at least
        // one of each.
        var choices = reports.Where(r => r.Describe == "event dungeon_direction").Select(r => (bool)r.Line["parameters"]!["auto"]!).ToList();
        Assert.Contains(true, choices);
        Assert.Contains(false, choices);
        // Every win is followed by the walk on, which reports the location.
        for (var i = 0; i < reports.Count; i++)
        {
            if (reports[i].Describe != "event arena_win") continue;
            // Other reports in between are skipped. The recording may stop right after a win, so
            // finding nothing more is accepted.
            var next = reports.Skip(i + 1).FirstOrDefault(r => r.Describe is "property current_location" or "event arena_win" or "event arena_lose");
            if (next is not null) Assert.Equal("property current_location", next.Describe);
        }
        // The network is read as a bit set. 188 is 4 + 8 + 16 + 32 + 128, so a line must carry at
        // least one of these bits; a line with 64 alone would fail.
        Assert.All(AllLines(dir).Where(l => RunReports.Contains((string)l["name"]!)), l => Assert.NotEqual(0, (int)l["network"]! & 188));
        Assert.DoesNotContain(AllLines(dir), l => (int)l["network"]! == 64);
        var store = new KeyValueStore(dir);
        var index = store.GetInt(CoreProgress.Key);
        Assert.True(index > 0, "The wave index did not advance.");
        Assert.True(store.HasKey(CoreState.StateKey));
        Assert.Contains(log.Messages(LogLevel.Information), m => m.StartsWith("Removing chunks", StringComparison.Ordinal));
        Assert.Empty(log.Messages(LogLevel.Exception));

        // State, index and line count are taken before the second run, which works on the same
        // folder and may change them.
        var state = store.GetString(CoreState.StateKey);
        var seen = AllLines(dir).Count;
        using (var second = new BootRun(dir))
            second.Frames(1200);

        var again = Reports(dir, skip: seen);
        Assert.Equal("event enter_dungeon", again[0].Describe);
        // A stored loop over the waves before a boss starts one wave earlier.
        var start = state == "1" ? Math.Max(index - 1, 0) : index;
        var seed = (int)again[0].Line["parameters"]!["seed"]!;
        // The reported seed includes the starting wave. With a stored index of 12 and state "1"
        // the start is 11, so the seed less 11 must be one of the shipped seeds.
        Assert.Contains(seed - start, Seeds());
        Assert.Equal(start, (int)again.First(r => r.Describe is "event arena_win" or "event arena_lose").Line["parameters"]!["location"]!);
        Assert.Empty(log.Messages(LogLevel.Exception));
        // Reached only when the checks above held, so a failed test leaves its folder on disk.
        Directory.Delete(dir, recursive: true);
    }

    private static List<int> Seeds() =>
        JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", LocationSeeds.AssetKey + ".json")))["locationSeeds"]!.Values<int>().ToList();

    /// <summary>
    /// The file holds one JSON object per line, in the order of writing.
    /// </summary>
    private static List<JObject> AllLines(string dir) =>
        File.ReadAllLines(Path.Combine(dir, "analytics.jsonl")).Select(JObject.Parse).ToList();

    /// <summary>The run's own reports of the product network, which writes each report once, in order.</summary>
    private static List<Report> Reports(string dir, int skip = 0) =>
        AllLines(dir).Skip(skip).Where(l => (int)l["network"]! == 8 && RunReports.Contains((string)l["name"]!))
            .Select(l => new Report($"{l["kind"]} {l["name"]}", l)).ToList();

    /// <summary>
    /// Describe joins kind and name, as in "event arena_win"; Line keeps the full object for its
    /// parameters.
    /// </summary>
    private sealed record Report(string Describe, JObject Line);
}
