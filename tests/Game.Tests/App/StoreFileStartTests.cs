/*
 * Runs the built game for five headless frames in a data folder whose store file was arranged
 * beforehand, then judges the run from outside: exit code, log or error lines, and the files left
 * behind. One theory covers stores the game can start from, with Arrange placing the bad file and
 * returning the text its kept-aside copy must hold. The other covers a store the player has no
 * right to read, where the start must fail and the file must stay untouched.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Engine.Hosting;
using Engine.Storage;
using Game.App.Launch;
using Game.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.App;

/// <summary>The built game started on a damaged, odd or unreadable store file: exit code, log line, what is left on disk.</summary>
[Collection(SerialCollection.Name)]
public sealed class StoreFileStartTests
{
    // A second session of a player who has launched before.
    private const string Played = """{"FirstLaunchHandler_IsFirstLaunch": {"int": 0}, "SessionNumber": {"int": 4}""";

    /// <summary>
    /// The last column is the session number stored after the run. Where SessionNumber survives,
    /// the stored 4 becomes 5; where the whole store is lost or the number is unreadable, counting
    /// begins again at 1.
    /// </summary>
    [Theory]
    [InlineData("a directory", "is a directory, not a regular file; moved it to", true, 1)]
    [InlineData("a FIFO", "is a FIFO, not a regular file; moved it to", true, 1)]
    [InlineData("partly malformed JSON", "dropped key 'half'", true, 5)]
    [InlineData("1e400 under float", "dropped key 'far'", true, 5)]
    [InlineData("JSON that does not parse", "could not be read", true, 1)]
    [InlineData("a value of the wrong kind", "Preferences key 'SessionNumber' holds a string but was read as an int", false, 1)]
    public void The_game_starts_keeping_what_is_good_and_says_what_it_set_aside(string arrangement, string logLine, bool keptAside, int session)
    {
        var dir = BuiltGame.NewFolder();
        var prefs = Path.Combine(dir, KeyValueStore.FileName);
        var original = Arrange(arrangement, prefs);

        var exit = BuiltGame.Run(["--headless", "--frames", "5", "--data-dir", dir]);

        Assert.Equal(0, exit.Code);
        Assert.Contains(logLine, File.ReadAllText(Path.Combine(dir, GameHost.LogFileName)), StringComparison.Ordinal);
        // Even where a directory or FIFO stood at this path, the game must have left a regular
        // JSON file there.
        var stored = JObject.Parse(File.ReadAllText(prefs));
        Assert.Equal(session, (int)stored[ApplicationSessionHandler.SessionNumberKey]!["int"]!);
        var aside = Directory.GetFileSystemEntries(dir, KeyValueStore.FileName + ".corrupt-*");
        Assert.Equal(keptAside ? 1 : 0, aside.Length);
        // Null means there is no text to compare. In the remaining cases keptAside is true, so the
        // length check above guarantees that aside[0] exists.
        if (original is not null)
            Assert.Equal(original, File.ReadAllText(aside[0]));
        // Only a fresh start counts as a first launch.
        var analytics = File.ReadAllText(Path.Combine(dir, "analytics.jsonl"));
        Assert.Equal(session == 1, analytics.Contains("\"launch_first_time\"", StringComparison.Ordinal));
    }

    // The file is root's: as the unprivileged player, no permission at all and the owner's alone both refuse the read.
    [UnprivilegedTheory]
    [InlineData(UnixFileMode.None)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite)]
    [UnsupportedOSPlatform("windows")]
    public void A_store_file_the_player_may_not_read_stops_the_start_and_is_left_as_it_is(UnixFileMode mode)
    {
        var dir = BuiltGame.NewFolder();
        var prefs = Path.Combine(dir, KeyValueStore.FileName);
        // Played leaves its outer object open, so this brace makes the text valid JSON and
        // permission is the one obstacle.
        File.WriteAllText(prefs, Played + "}");
        File.SetUnixFileMode(prefs, mode);
        // This read happens in the test's own process, which as root can read the file even with
        // no permission bits set.
        var before = File.ReadAllBytes(prefs);

        var exit = BuiltGame.Run(["--headless", "--frames", "5", "--data-dir", dir], unprivileged: true);

        Assert.Equal(1, exit.Code);
        var line = Assert.Single(exit.ErrorLines);
        Assert.StartsWith($"Preferences file '{prefs}' cannot be used: ", line, StringComparison.Ordinal);
        Assert.Contains("denied", line, StringComparison.Ordinal);
        // The text " at " would show that a stack trace reached the player instead of one plain
        // message.
        Assert.DoesNotContain(" at ", line, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(prefs));
        Assert.Equal(mode, File.GetUnixFileMode(prefs));
        // The bare prefix with a dot catches any sibling of the store, not just a .corrupt- copy.
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(dir), e => Path.GetFileName(e).StartsWith(KeyValueStore.FileName + ".", StringComparison.Ordinal));
    }

    /// <summary>Puts the arrangement at the store's path; returns the text the kept-aside copy must hold, if it is a file.</summary>
    private static string? Arrange(string arrangement, string prefs)
    {
        switch (arrangement)
        {
            case "a directory":
                Directory.CreateDirectory(prefs);
                return null;
            case "a FIFO":
                // Waiting for mkfifo to exit ensures the FIFO exists before the game opens the
                // path.
                using (var mkfifo = Process.Start("mkfifo", [prefs]))
                    mkfifo.WaitForExit();
                return null;
            default:
                // The first two texts add one bad entry and close the object, so the good keys can
                // be kept. The third stays unclosed and fails to parse as a whole.
                var text = arrangement switch
                {
                    "partly malformed JSON" => Played + """, "half": {"int": 2.5}}""",
                    "1e400 under float" => Played + """, "far": {"float": 1e400}}""",
                    "JSON that does not parse" => Played,
                    _ => """{"FirstLaunchHandler_IsFirstLaunch": {"int": 1}, "SessionNumber": {"string": "4"}}""",
                };
                File.WriteAllText(prefs, text);
                // A value of the wrong kind leaves the file in place, so there is no copy to
                // compare.
                return arrangement == "a value of the wrong kind" ? null : text;
        }
    }
}
