/*
 * Starts the built game on data folders that cannot be created or written, or that lie on a full
 * disk, and checks how it refuses. Each test arranges the obstacle under a fresh root, runs the
 * game and passes the result to AssertRefused. Listing, taken before and after, or the script's
 * own listing on the full disk, shows that nothing was left behind.
 */
using Game.Tests.Support;

namespace Game.Tests.App;

/// <summary>A data folder the game cannot use stops the start with one line naming it and the reason, and nothing written.</summary>
[Collection(SerialCollection.Name)]
public sealed class DataFolderCheckTests
{
    [Theory]
    [InlineData("the folder is a file", "data", "already exists")]
    [InlineData("the folder's parent is a file", "data/sub", "data")]
    public void A_folder_that_cannot_be_made_stops_the_start(string arrangement, string dataDir, string reason)
    {
        var root = BuiltGame.NewFolder();
        // A plain file takes the name "data", so the folder can be neither that path nor anything
        // beneath it. Its text is compared afterwards to show that it was not overwritten.
        File.WriteAllText(Path.Combine(root, "data"), arrangement);
        var before = Listing(root);

        var exit = Start(Path.Combine(root, dataDir), unprivileged: false);

        AssertRefused(exit, Path.Combine(root, dataDir), reason);
        Assert.Equal(before, Listing(root));
        Assert.Equal(arrangement, File.ReadAllText(Path.Combine(root, "data")));
    }

    /// <summary>
    /// The game must run without privileges here, because root ignores the permission bits that
    /// make the folder read-only.
    /// </summary>
    [UnprivilegedTheory]
    [InlineData("an existing folder", "data")]
    [InlineData("a folder still to be made", "data/sub")]
    public void A_read_only_folder_stops_the_start(string arrangement, string dataDir)
    {
        var root = BuiltGame.NewFolder();
        var readOnly = Path.Combine(root, "data");
        Directory.CreateDirectory(readOnly);
        File.WriteAllText(Path.Combine(readOnly, "prefs.json"), $"{{\"note\":{{\"string\":\"{arrangement}\"}}}}");
        // The bits are 0555: read and enter for owner, group and others, write for nobody. They
        // are set after prefs.json is in place, since no file could be added later.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(readOnly, (UnixFileMode)0b101_101_101);
        var before = Listing(root);

        var exit = Start(Path.Combine(root, dataDir), unprivileged: true);

        AssertRefused(exit, Path.Combine(root, dataDir), "denied");
        Assert.Equal(before, Listing(root));
    }

    /// <summary>
    /// The script fills a 16 KB tmpfs so that the folder exists but has no room for data. It exits
    /// with 90 if the mount fails, which AssertRefused tells apart from the game's own 1.
    /// </summary>
    [FullDiskFact]
    public void A_full_file_system_stops_the_start()
    {
        // The tmpfs lives only in the script's namespace, so the script lists what is left before it goes.
        const string script = """
            mount -t tmpfs -o size=16k tmpfs "$1" || exit 90
            mkdir "$1/data"
            head -c 16384 /dev/zero > "$1/fill" 2>/dev/null
            $GAME --headless --frames 5 --data-dir "$1/data"
            code=$?
            echo "left: $(ls -A "$1/data")"
            exit $code
            """;
        var root = BuiltGame.NewFolder();

        // unshare gives the script its own user and mount namespaces, so it can mount without real
        // root rights. The Replace keeps any single quote in the script from ending the quoted
        // argument, and the word sh fills $0 so that the root arrives as $1.
        using var game = BuiltGame.StartScript($"exec unshare -Urm sh -c '{script.Replace("'", "'\\''", StringComparison.Ordinal)}' sh \"$1\"", root);
        var exit = game.WaitForExit();

        AssertRefused(exit, Path.Combine(root, "data"), "No space left on device");
        // ls -A lists dot files as well, so a forgotten hidden probe file would show after "left:
        // ".
        Assert.Equal("left: ", exit.Output.Split('\n').Single(l => l.StartsWith("left:", StringComparison.Ordinal)));
        Assert.Empty(Directory.EnumerateFileSystemEntries(root));
    }

    private static GameExit Start(string dataDir, bool unprivileged) =>
        BuiltGame.Run(["--headless", "--frames", "5", "--data-dir", dataDir], unprivileged: unprivileged);

    /// <summary>
    /// One error line is allowed, and " at " must not occur in it, which catches a stack trace. A
    /// reason or folder path containing that word would fail as well.
    /// </summary>
    private static void AssertRefused(GameExit exit, string dataDir, string reason)
    {
        Assert.Equal(1, exit.Code);
        var line = Assert.Single(exit.ErrorLines);
        Assert.StartsWith($"The data folder '{dataDir}' cannot be used: ", line);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.DoesNotContain(" at ", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers names at all depths but not file contents. Sorting is needed because the file system
    /// promises no order.
    /// </summary>
    private static string[] Listing(string root) =>
        [.. Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
}
