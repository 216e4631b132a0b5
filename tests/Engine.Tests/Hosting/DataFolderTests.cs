/*
 * Checks that a data folder has one holder at a time, whether claimed directly or through a
 * running host. Each test works on a fresh path, and disposing the first claim is what lets a
 * second succeed.
 */
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Hosting;

public sealed class DataFolderTests
{
    /// <summary>
    /// Only builds a path: the unique folder and its "data" child do not exist yet, so Claim has to
    /// create both levels.
    /// </summary>
    private static string NewPath() => Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"), "data");

    [Fact]
    public void A_missing_folder_is_made_and_only_the_lock_file_stays()
    {
        var path = NewPath();

        using var folder = DataFolder.Claim(path);

        Assert.Equal([Path.Combine(path, DataFolder.LockFileName)], Directory.EnumerateFileSystemEntries(path));
    }

    [Fact]
    public void A_held_folder_cannot_be_claimed_until_it_is_let_go()
    {
        var path = NewPath();
        var first = DataFolder.Claim(path);
        // Taken after the first claim, since creating the lock file changes the folder's write
        // time.
        var touched = Directory.GetLastWriteTimeUtc(path);

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Claim(path));
        // Not even a probe file came and went: the folder itself was not written.
        Assert.Equal(touched, Directory.GetLastWriteTimeUtc(path));
        first.Dispose();
        using var again = DataFolder.Claim(path);

        Assert.Equal($"The data folder '{path}' is in use by another run of the game.", error.Message);
    }

    [Fact]
    public void A_folder_a_running_host_holds_is_refused_to_another_claim()
    {
        var path = NewPath();
        using var first = new TestHost(dataDirectory: path);
        var log = Path.Combine(path, GameHost.LogFileName);

        Assert.Throws<DataFolderException>(() => DataFolder.Claim(path));
        // The refused claim must leave the running host's log in place, with no ".1" file beside
        // it.
        Assert.False(File.Exists(log + ".1"));
        Assert.Contains("Host started", File.ReadAllText(log));
    }
}
