/*
 * Checks the store's contract on reading, writing and recovery: values keep their kind, text and
 * floats survive exactly, and a failed save leaves the previous file whole. Each test works in its
 * own temporary folder and usually writes through one store, saves, and reads through a second one
 * from Reopen, so that the result must have come from disk. Changes live in memory and set IsDirty
 * until Save or FlushIfDirty writes a temp file and swaps it in. The beforeReplace hook runs
 * between those two steps, which lets tests break a save at its most delicate point.
 */
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.Storage;

[Collection(SerialCollection.Name)]
public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => Path.Combine(_folder.Path, KeyValueStore.FileName);

    private KeyValueStore Reopen() => new(_folder.Path);

    private string[] AsideFiles() => Directory.GetFiles(_folder.Path, KeyValueStore.FileName + ".corrupt-*");

    [Fact]
    public void Each_value_keeps_its_kind_across_a_reload()
    {
        var store = Reopen();
        store.SetInt("int", 5);
        store.SetFloat("float", 5f);
        store.SetString("string", "5");
        // A key holds one value of one kind, so the later string must push out the int instead of
        // sitting beside it.
        store.SetInt("replaced", 1);
        store.SetString("replaced", "now a string");
        store.Save();

        var loaded = Reopen();
        Assert.Equal(5, loaded.GetInt("int"));
        // Asking for another kind is treated like a missing key: the default comes back, with no
        // conversion from 5 to 5f or "5".
        Assert.Equal(-1f, loaded.GetFloat("int", -1f));
        Assert.Equal("none", loaded.GetString("int", "none"));
        Assert.Equal(5f, loaded.GetFloat("float"));
        Assert.Equal(-1, loaded.GetInt("float", -1));
        Assert.Equal("5", loaded.GetString("string"));
        Assert.Equal(-1, loaded.GetInt("string", -1));
        Assert.Equal("now a string", loaded.GetString("replaced"));
        Assert.Equal(-1, loaded.GetInt("replaced", -1));

        // An entry is an object whose member name is the kind, as in {"int": 5}. The float 5 has
        // to be written as 5.0, or it would read back as a JSON integer.
        var file = JObject.Parse(File.ReadAllText(PrefsPath));
        Assert.Equal(JTokenType.Integer, file["int"]!["int"]!.Type);
        Assert.Equal(JTokenType.Float, file["float"]!["float"]!.Type);
        Assert.Equal(JTokenType.String, file["string"]!["string"]!.Type);
    }

    [Fact]
    public void Missing_keys_give_the_defaults()
    {
        var store = Reopen();

        Assert.False(store.HasKey("absent"));
        // Without a second argument the defaults are 0, 0f and the empty string, not null.
        Assert.Equal(0, store.GetInt("absent"));
        Assert.Equal(0f, store.GetFloat("absent"));
        Assert.Equal("", store.GetString("absent"));
        Assert.Equal(7, store.GetInt("absent", 7));
    }

    [Theory]
    [InlineData(0x3DCCCCCDu)] // 0.1f
    [InlineData(0xC2F6E979u)] // -123.456f
    [InlineData(0x7F7FFFFFu)] // float.MaxValue
    [InlineData(0xFF7FFFFFu)] // float.MinValue
    [InlineData(0x00000001u)] // smallest subnormal
    [InlineData(0x80000000u)] // -0f
    [InlineData(0x4B800001u)] // 16777218f, past the integers floats hold exactly
    [InlineData(0x15AE43FDu)] // 7.038531E-26f: its shortest digits read back as a neighbour when parsed as a double
    [InlineData(0x95AE43FDu)]
    [InlineData(0x7F800000u)] // +infinity
    [InlineData(0xFF800000u)] // -infinity
    public void Floats_reload_bit_for_bit(uint bits)
    {
        // Working on bits catches what == would miss: -0f equals 0f, so a lost sign would go
        // unnoticed.
        var value = BitConverter.UInt32BitsToSingle(bits);
        var store = Reopen();
        store.SetFloat("f", value);
        store.Save();

        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(Reopen().GetFloat("f")));
    }

    [Fact]
    public void NaN_reloads_as_NaN()
    {
        var store = Reopen();
        store.SetFloat("f", float.NaN);
        store.Save();

        // The default of 1f makes a missing key fail the test. Only NaN-ness is asked for, not the
        // same bits, which is why NaN is not a row of the bit-for-bit test.
        Assert.True(float.IsNaN(Reopen().GetFloat("f", 1f)));
    }

    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f, "1.0")]
    [InlineData(-0f, "-0.0")]
    [InlineData(1e38f, "1.0E+38")]
    [InlineData(16777216f, "16777216.0")]
    public void Floats_are_written_as_their_shortest_digits_with_a_decimal_point(float value, string expected)
    {
        var store = Reopen();
        store.SetFloat("f", value);
        store.Save();

        // The line break right after the digits rules out a longer number that merely starts with
        // them, such as 0.10000000149 for 0.1. Line endings are unified first, so the check holds
        // on every platform.
        Assert.Contains($"\"float\": {expected}\n", File.ReadAllText(PrefsPath).ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Ints_reload_exactly(int value)
    {
        var store = Reopen();
        store.SetInt("i", value);
        store.Save();

        Assert.Equal(value, Reopen().GetInt("i"));
    }

    /// <summary>
    /// The rows go for what a JSON round trip tends to damage: an empty key, quotes and
    /// backslashes, a NUL character, text that itself looks like an entry, and text in a date
    /// format, which Json.NET turns into a date by default.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("quote\"d", "back\\slash \"and\" quotes")]
    [InlineData("ключ", "значение — 日本語 🎮")]
    [InlineData("line\nbreak\ttab\0nul", "{\"int\": 5}")]
    [InlineData("2024-01-02T03:04:05Z", "2024-01-02T03:04:05Z")]
    public void Any_key_and_string_value_reload_exactly(string key, string value)
    {
        var store = Reopen();
        store.SetString(key, value);
        store.Save();

        var loaded = Reopen();
        // Checked apart from the value, since the row with an empty string has to count as
        // present.
        Assert.True(loaded.HasKey(key));
        Assert.Equal(value, loaded.GetString(key, "default"));
    }

    // Code units, because attribute strings are stored as UTF-8 and would lose the lone surrogates.
    [Theory]
    [InlineData(0xD800)]
    [InlineData(0x61, 0xDC00, 0x62)]
    [InlineData(0xDE00, 0xD83D)]
    public void Text_with_an_unpaired_surrogate_is_refused_rather_than_saved_altered(params int[] codeUnits)
    {
        // Builds the text from raw UTF-16 units: a lone high half, a lone low half between
        // letters, and a pair in the wrong order.
        var text = new string([.. codeUnits.Select(c => (char)c)]);
        var store = Reopen();

        // Such text has no valid UTF-8 form, so a save would have to replace the broken half.
        // Values and keys are both refused up front, before anything is marked as changed.
        Assert.Throws<ArgumentException>(() => store.SetString("k", text));
        Assert.Throws<ArgumentException>(() => store.SetInt(text, 1));
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void Null_keys_and_values_throw()
    {
        var store = Reopen();

        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => store.SetFloat(null!, 1f));
        Assert.Throws<ArgumentNullException>(() => store.SetString(null!, "v"));
        // A null value is refused, unlike an empty string; removing an entry is the job of
        // DeleteKey.
        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => store.GetString(null!));
        Assert.Throws<ArgumentNullException>(() => store.HasKey(null!));
        Assert.Throws<ArgumentNullException>(() => store.DeleteKey(null!));
    }

    [Fact]
    public void Setting_an_int_again_allocates_nothing_and_the_last_value_is_the_one_saved()
    {
        var store = Reopen();
        // Starts as a float so that the switch to int happens before measuring. The two SetInt
        // calls after it cover the change of kind and a first overwrite, leaving the loop with
        // plain overwrites.
        store.SetFloat("seconds", 0.5f);
        store.SetInt("seconds", 0);
        store.SetInt("seconds", 1);
        // Counts the current thread alone, so work on other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 2; i <= 100; i++) store.SetInt("seconds", i);
        // Taken before Save, which may allocate.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        store.Save();

        Assert.Equal(0, allocated);
        Assert.Equal(100, store.GetInt("seconds"));
        Assert.Equal(100, Reopen().GetInt("seconds"));
        // The float from the beginning must not come back from disk beside the int.
        Assert.Equal(-1f, Reopen().GetFloat("seconds", -1f));
    }

    [Fact]
    public void Reads_see_writes_before_any_save()
    {
        var store = Reopen();
        store.SetInt("score", 12);
        store.SetString("name", "ada");

        Assert.True(store.HasKey("score"));
        Assert.Equal(12, store.GetInt("score"));
        Assert.Equal("ada", store.GetString("name"));
        Assert.True(store.IsDirty);
        // Setting values alone does not touch the disk.
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void DeleteKey_removes_only_that_key_from_the_file()
    {
        var store = Reopen();
        store.SetInt("keep", 1);
        store.SetInt("drop", 2);
        store.Save();

        store.DeleteKey("drop");
        // A deletion counts as a change; if it did not, FlushIfDirty would skip it and the key
        // would return on the next start.
        Assert.True(store.IsDirty);
        store.Save();

        var loaded = Reopen();
        Assert.False(loaded.HasKey("drop"));
        Assert.Equal(1, loaded.GetInt("keep"));
    }

    [Fact]
    public void DeleteAll_then_Save_leaves_an_empty_file()
    {
        var store = Reopen();
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Save();

        store.DeleteAll();
        store.Save();

        // The file stays, holding an object without members, rather than being deleted.
        Assert.Empty(JObject.Parse(File.ReadAllText(PrefsPath)));
        var loaded = Reopen();
        Assert.False(loaded.HasKey("a"));
        Assert.False(loaded.HasKey("b"));
    }

    [Fact]
    public void FlushIfDirty_writes_only_when_something_changed()
    {
        var store = Reopen();
        // A store that has just been opened on an empty folder is clean, so this must not create a
        // file.
        store.FlushIfDirty();
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("level", 3);
        store.FlushIfDirty();
        Assert.False(store.IsDirty);
        Assert.Equal(3, Reopen().GetInt("level"));

        // A clean store must not write again: the file removed behind its back stays removed.
        File.Delete(PrefsPath);
        // Deleting a key that is not there changes nothing and must leave the store clean.
        store.DeleteKey("never-set");
        store.FlushIfDirty();
        Assert.False(File.Exists(PrefsPath));
    }

    /// <summary>
    /// These rows leave no usable entry: the text is not one complete JSON object, or its only key
    /// is bad. Hence no prefs file remains afterwards, unlike a file with some good entries, which
    /// is rewritten with those.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"a\": 5}")]
    [InlineData("{\"a\": {\"int\": 1.5}}")]
    [InlineData("{\"a\": {\"int\": 4294967296}}")]
    [InlineData("{\"a\": {\"int\": \"5\"}}")]
    [InlineData("{\"a\": {\"float\": \"fast\"}}")]
    [InlineData("{\"a\": {\"string\": 5}}")]
    [InlineData("{\"a\": {\"bool\": true}}")]
    [InlineData("{\"a\": {\"int\": 1, \"float\": 2.0}}")]
    [InlineData("{\"a\": {}}")]
    [InlineData("{\"a\": {\"int\": 1}, \"a\": {\"int\": 2}}")]
    [InlineData("{\"a\": {\"int\": 1}} {\"b\": {\"int\": 2}}")]
    [InlineData("{\"a\": {\"int\": 1}")]
    [InlineData("{\"a\": {\"string\": \"caf\u00e9\"}}")] // written as Latin-1 below, so not valid UTF-8
    public void An_unreadable_file_is_kept_aside_logged_and_the_store_starts_empty(string content)
    {
        // Latin-1 turns each character into one byte. The ASCII rows are the same as in UTF-8,
        // while the accented letter becomes the single byte E9, which is not a complete UTF-8
        // sequence.
        var bytes = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(PrefsPath, bytes);

        using var log = Log.Capture();
        var store = Reopen();

        Assert.False(store.HasKey("a"));
        Assert.False(File.Exists(PrefsPath));
        var aside = Assert.Single(AsideFiles());
        // Compared as bytes, because reading invalid UTF-8 as text would replace the broken part
        // and hide a change.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains(PrefsPath, error, StringComparison.Ordinal);
        Assert.Contains(aside, error, StringComparison.Ordinal);

        // The store must stay usable after the damage, with the prefs name free for a new file.
        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, Reopen().GetInt("fresh"));
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_from_a_text_editor_loads()
    {
        // This encoding makes WriteAllText put the mark EF BB BF before the JSON, which the loader
        // has to skip.
        File.WriteAllText(PrefsPath, "{\"name\": {\"string\": \"caf\u00e9\"}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("caf\u00e9", Reopen().GetString("name"));
        Assert.Empty(AsideFiles());
    }

    [Fact]
    public void Each_unreadable_file_gets_its_own_aside_name()
    {
        File.WriteAllText(PrefsPath, "first broken");
        // Both stores are opened in quick succession, often within the same second, so a name
        // built from the time alone could collide and cost the first file.
        using var log = Log.Capture();
        Reopen();
        File.WriteAllText(PrefsPath, "second broken");
        Reopen();

        // Sorted because the order of a directory listing is not guaranteed.
        var kept = AsideFiles().Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["first broken", "second broken"], kept);
    }

    [Fact]
    public void AsideName_skips_names_already_taken()
    {
        var now = new DateTime(2025, 3, 4, 5, 6, 7);
        // The time is written down to the second, with each part padded to two digits.
        var stem = PrefsPath + ".corrupt-20250304-050607";
        File.WriteAllText(stem, "");
        File.WriteAllText(stem + "-1", "");

        // The bare name and "-1" are both taken, so the count goes on to "-2".
        Assert.Equal(stem + "-2", KeyValueStore.AsideName(PrefsPath, now));
    }

    [Fact]
    public void A_crash_between_writing_the_temp_file_and_renaming_it_leaves_the_old_file_whole()
    {
        var before = Reopen();
        before.SetInt("coins", 10);
        before.SetString("name", "old");
        before.Save();
        var oldBytes = File.ReadAllBytes(PrefsPath);

        JObject? tempAtCrash = null;
        // Parsing the temp file inside the hook shows that it is already complete JSON before the
        // swap; a half-written file would throw here instead.
        var crashing = new KeyValueStore(_folder.Path, beforeReplace: () =>
        {
            tempAtCrash = JObject.Parse(File.ReadAllText(Path.Combine(_folder.Path, KeyValueStore.FileName + ".tmp")));
            throw new SimulatedCrash();
        });
        crashing.SetInt("coins", 99);
        crashing.SetString("extra", "new");
        Assert.Throws<SimulatedCrash>(crashing.Save);

        // The new content was fully on disk, just never swapped in.
        Assert.Equal(99, (int)tempAtCrash!["coins"]!["int"]!);
        // The changes must stay pending after a failed save, or a later flush would skip them and
        // they would be lost.
        Assert.True(crashing.IsDirty);
        Assert.Equal(oldBytes, File.ReadAllBytes(PrefsPath));

        var after = Reopen();
        Assert.Equal(10, after.GetInt("coins"));
        Assert.Equal("old", after.GetString("name"));
        Assert.False(after.HasKey("extra"));
        // Opening the store again also removed the temp file that the failed save left behind.
        Assert.Equal([PrefsPath], Directory.GetFiles(_folder.Path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_complete_temp_file_that_was_never_renamed_is_ignored_and_removed(bool mainFileExists)
    {
        // The false row has no main file at all, and even then the temp file must not be promoted
        // in its place.
        if (mainFileExists)
        {
            var before = Reopen();
            before.SetInt("coins", 10);
            before.Save();
        }
        var temp = PrefsPath + ".tmp";
        File.WriteAllText(temp, "{\"coins\": {\"int\": 99}}");

        using var log = Log.Capture();
        var store = Reopen();

        // Gives 10 or the default, but not the 99 from the temp file, since a save counts only
        // once the swap is done.
        Assert.Equal(mainFileExists ? 10 : -1, store.GetInt("coins", -1));
        Assert.False(File.Exists(temp));
        Assert.Empty(AsideFiles());
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_save_after_a_failed_one_succeeds()
    {
        var crashOnce = true;
        var store = new KeyValueStore(_folder.Path, beforeReplace: () =>
        {
            if (!crashOnce) return;
            // Cleared before the throw, so the hook breaks the first save and lets the second
            // through.
            crashOnce = false;
            throw new SimulatedCrash();
        });
        store.SetInt("coins", 5);
        Assert.Throws<SimulatedCrash>(store.Save);

        // Writes only because the failed save left the store dirty, so this covers the retry as
        // well as the flag.
        store.FlushIfDirty();

        Assert.False(store.IsDirty);
        Assert.Equal(5, Reopen().GetInt("coins"));
    }

    /// <summary>
    /// A type of its own, because Assert.Throws wants the exact type: the tests thereby show that
    /// the hook's exception leaves Save unwrapped and is not mistaken for a real I/O error.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}
