/*
 * Plants a prefs file, or something else under its name, in a temporary folder, opens a
 * KeyValueStore there and compares values, log and directory contents. Bad entries in a readable
 * object are dropped one by one, with the whole original kept under a ".corrupt-" name. A file
 * that is too large, or an entry that is not a regular file, is moved aside and the store starts
 * empty, while a refused read throws and changes nothing. The log capture is opened before the
 * store, because loading and reporting happen in the constructor.
 */
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Storage;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.Storage;

/// <summary>A store file that is damaged, of the wrong type or unreadable: what the store loads, logs and leaves on disk.</summary>
[Collection(SerialCollection.Name)]
public sealed class DamagedStoreFileTests : IDisposable
{
    // Good entries around the bad one; a 7 under a switch's key is well formed, whatever the key means.
    private const string GoodBefore = """{"coins": {"int": 12}, "sounds_enabled": {"int": 7}, """;
    /// <summary>
    /// Begins with a comma and closes the object, so the bad text between the two halves must be
    /// bare members without a trailing comma.
    /// </summary>
    private const string GoodAfter = """, "name": {"string": "ada"}, "volume": {"float": 0.5}}""";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => Path.Combine(_folder.Path, KeyValueStore.FileName);

    /// <summary>
    /// The name a save writes to before swapping the result in; a leftover here is dealt with when
    /// the store is opened.
    /// </summary>
    private string TempPath => PrefsPath + ".tmp";

    private KeyValueStore Reopen() => new(_folder.Path);

    /// <summary>
    /// Lists entries of every type, since what was moved aside may be a directory, a FIFO or a
    /// link.
    /// </summary>
    private string[] AsideEntries() => Directory.GetFileSystemEntries(_folder.Path, KeyValueStore.FileName + ".corrupt-*");

    /// <summary>
    /// The number rows step just outside what each kind holds: 3000000000 is above int.MaxValue
    /// (2147483647), and 1e39 is above the largest float (about 3.4e38). Others break the shape
    /// instead: no kind, two kinds, an unknown kind, or a value that does not match its kind.
    /// </summary>
    [Theory]
    [InlineData("\"half\": {\"int\": 2.5}", "half")]
    [InlineData("\"big\": {\"int\": 3000000000}", "big")]
    [InlineData("\"huge\": {\"float\": 1e400}", "huge")]
    [InlineData("\"wide\": {\"float\": 1e39}", "wide")]
    [InlineData("\"wide\": {\"float\": -1e39}", "wide")]
    [InlineData("\"digits\": {\"float\": 1000000000000000000000000000000000000000}", "digits")]
    [InlineData("\"bare\": {\"float\": NaN}", "bare")]
    [InlineData("\"plain\": 5", "plain")]
    [InlineData("\"listed\": [{\"int\": 1}]", "listed")]
    [InlineData("\"empty\": {}", "empty")]
    [InlineData("\"both\": {\"int\": 1, \"float\": 2.0}", "both")]
    [InlineData("\"again\": {\"int\": 1, \"int\": 1}", "again")]
    [InlineData("\"flag\": {\"bool\": true}", "flag")]
    [InlineData("\"text\": {\"string\": 5}", "text")]
    [InlineData("\"quoted\": {\"int\": \"5\"}", "quoted")]
    [InlineData("\"nested\": {\"int\": [1]}", "nested")]
    [InlineData("\"nothing\": {\"string\": null}", "nothing")]
    [InlineData("\"fast\": {\"float\": \"fast\"}", "fast")]
    [InlineData("\"dup\": {\"int\": 1}, \"dup\": {\"int\": 2}", "dup")]
    [InlineData("\"a\": {\"int\": 2.5}, \"b\": 7, \"c\": {\"float\": 1e39}", "a", "b", "c")]
    public void Malformed_entries_are_dropped_by_key_while_every_good_entry_loads_and_the_file_is_kept_whole(string bad, params string[] badKeys)
    {
        var original = GoodBefore + bad + GoodAfter;
        File.WriteAllText(PrefsPath, original);

        using var log = Log.Capture();
        var store = Reopen();

        AssertGoodEntries(store);
        foreach (var key in badKeys)
            Assert.False(store.HasKey(key));
        // One warning per key, not per copy: the "dup" row holds two entries but yields a single
        // line.
        var dropped = log.Messages(LogLevel.Warning).ToList();
        Assert.Equal(badKeys.Length, dropped.Count);
        foreach (var key in badKeys)
            Assert.Single(dropped, line => line.Contains($"dropped key '{key}'", StringComparison.Ordinal) && line.Contains(PrefsPath, StringComparison.Ordinal));
        // The file kept aside is the original text, bad entries included, so nothing that was
        // dropped is lost to the user.
        var aside = Assert.Single(AsideEntries());
        Assert.Equal(original, File.ReadAllText(aside));
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains(PrefsPath, error, StringComparison.Ordinal);
        Assert.Contains(aside, error, StringComparison.Ordinal);

        // The good entries are on disk at once, so the next start loads them with nothing to report.
        Assert.False(store.IsDirty);
        // The rewritten file has its keys in sorted order; in the original, "sounds_enabled" stood
        // before "name".
        Assert.Equal(["coins", "name", "sounds_enabled", "volume"], JObject.Parse(File.ReadAllText(PrefsPath)).Properties().Select(p => p.Name));
        using var again = Log.Capture();
        AssertGoodEntries(Reopen());
        Assert.Empty(again.Entries);
        Assert.Single(AsideEntries());
    }

    [Fact]
    public void A_key_given_twice_loses_both_copies_even_when_one_looks_good()
    {
        File.WriteAllText(PrefsPath, """{"coins": {"int": 12}, "gems": {"int": 3}, "coins": {"int": 99999}}""");

        using var log = Log.Capture();
        var store = Reopen();

        // Neither 12 nor 99999 is taken, as the file does not tell which was meant; the unrelated
        // "gems" entry still loads.
        Assert.False(store.HasKey("coins"));
        Assert.Equal(3, store.GetInt("gems"));
        var line = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("dropped key 'coins': the key is given 2 times", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a directory")]
    [InlineData("a FIFO")]
    [InlineData("a link to a character device")]
    [InlineData("a link to a directory")]
    public void A_prefs_entry_that_is_not_a_regular_file_is_moved_aside_unopened_and_the_store_starts_empty(string arrangement)
    {
        // For the two links this is the type of the target, not of the link, and the same type
        // must still be found after the move.
        var expectedType = Arrange(arrangement);

        using var log = Log.Capture();
        // Opening the entry to read it could hang here: a FIFO waits for a writer, and /dev/zero
        // has no end.
        var store = Reopen();

        Assert.False(store.HasKey("coins"));
        // File.Exists would be false for a directory even if it were still in place, so the
        // broader check is needed.
        Assert.False(Path.Exists(PrefsPath));
        var aside = Assert.Single(AsideEntries());
        Assert.Equal(expectedType, FileTypes.Of(aside));
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains($"'{PrefsPath}' is {FileTypes.Describe(expectedType)}, not a regular file", error, StringComparison.Ordinal);
        Assert.Contains(aside, error, StringComparison.Ordinal);

        // The name is free again, so a normal save must create a regular file that the next store
        // can load.
        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(FileType.Regular, FileTypes.Of(PrefsPath));
        Assert.Equal(1, Reopen().GetInt("fresh"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_file_past_16_MB_counts_as_damaged(int bytesPastTheLimit, bool loads)
    {
        // Spaces after the object are valid JSON, so size is the only thing that can be wrong. The
        // entry is plain ASCII and no byte order mark is written, so characters equal bytes: with
        // 0 extra the file is exactly at the limit and loads, with 1 it is refused.
        const string entry = """{"coins": {"int": 12}}""";
        File.WriteAllText(PrefsPath, entry + new string(' ', StoreFileFormat.MaxFileBytes + bytesPastTheLimit - entry.Length));

        using var log = Log.Capture();
        var store = Reopen();

        Assert.Equal(loads ? 12 : -1, store.GetInt("coins", -1));
        Assert.Equal(loads, File.Exists(PrefsPath));
        Assert.Equal(loads ? 0 : 1, AsideEntries().Length);
        if (!loads)
            Assert.Contains("larger than 16 MB", Assert.Single(log.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_we_may_not_read_stops_the_start_and_stays_as_it_is()
    {
        File.WriteAllText(PrefsPath, """{"coins": {"int": 12}}""");
        var before = File.ReadAllBytes(PrefsPath);

        // Root reads whatever the permissions say, so the refusal comes through the read hook.
        using var log = Log.Capture();
        // The hook throws from inside the constructor, which has to wrap the refusal in its own
        // exception with the path and the cause in the message.
        var refused = Assert.Throws<StoreFileException>(() => new KeyValueStore(_folder.Path, beforeRead: () =>
            throw new UnauthorizedAccessException($"Access to the path '{PrefsPath}' is denied.")));

        // Code that already catches IOException around opening the store will catch this too.
        Assert.IsAssignableFrom<IOException>(refused);
        Assert.Equal(PrefsPath, refused.FilePath);
        Assert.StartsWith($"Preferences file '{PrefsPath}' cannot be used: Access to the path", refused.Message, StringComparison.Ordinal);
        Assert.Contains("is denied", refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        // No aside copy and no temp file: a file that cannot be read is not known to be damaged,
        // so it must not be moved.
        Assert.Equal([PrefsPath], Directory.GetFileSystemEntries(_folder.Path));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_leftover_temp_that_cannot_be_removed_is_reported_and_left()
    {
        File.WriteAllText(PrefsPath, """{"coins": {"int": 12}}""");
        // A directory with a file in it stands where the temp file would be, which a plain file
        // delete cannot remove.
        Directory.CreateDirectory(TempPath);
        File.WriteAllText(Path.Combine(TempPath, "kept.txt"), "someone's file");

        using var log = Log.Capture();
        var store = Reopen();

        Assert.Equal(12, store.GetInt("coins"));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains($"'{TempPath}' could not be removed (it is a directory)", warning, StringComparison.Ordinal);
        Assert.Equal("someone's file", File.ReadAllText(Path.Combine(TempPath, "kept.txt")));
        // Trouble with the leftover says nothing about the prefs file, which loads normally and
        // stays under its name.
        Assert.Empty(AsideEntries());
    }

    private static void AssertGoodEntries(KeyValueStore store)
    {
        Assert.Equal(12, store.GetInt("coins"));
        Assert.Equal(7, store.GetInt("sounds_enabled"));
        Assert.Equal("ada", store.GetString("name"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
    }

    /// <summary>
    /// Puts the named arrangement at PrefsPath and returns the type expected to be reported for it,
    /// with links followed to their target.
    /// </summary>
    private FileType Arrange(string arrangement)
    {
        switch (arrangement)
        {
            case "a directory":
                Directory.CreateDirectory(PrefsPath);
                File.WriteAllText(Path.Combine(PrefsPath, "inside.txt"), "kept");
                return FileType.Directory;
            case "a FIFO":
                // Needs the mkfifo command on the machine. Waiting for it to exit matters, or the
                // store could look before the FIFO exists and find no prefs at all.
                using (var mkfifo = Process.Start("mkfifo", [PrefsPath]))
                    mkfifo.WaitForExit();
                return FileType.Fifo;
            case "a link to a character device":
                File.CreateSymbolicLink(PrefsPath, "/dev/zero");
                return FileType.CharacterDevice;
            // Serves "a link to a directory". The target sits in the same folder, but its name
            // does not match the aside pattern, so it is not counted there.
            default:
                var target = Path.Combine(_folder.Path, "elsewhere");
                Directory.CreateDirectory(target);
                File.CreateSymbolicLink(PrefsPath, target);
                return FileType.Directory;
        }
    }
}
