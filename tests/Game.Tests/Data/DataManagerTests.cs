/*
 * Fixes the stored form of each kind of value and what the getters return for missing, damaged or
 * mistyped entries. Values go in through DataManager and are read from the store beneath it, or
 * the other way round, so that both directions are checked separately. Reopening the store shows
 * only what was flushed. The expected texts are the save format: changing one means that existing
 * saves read differently.
 */
using Engine.Diagnostics;
using Game.App.Data;

namespace Game.Tests.Data;

/// <summary>
/// xUnit runs the classes of one collection one after another, so log captures in them do not
/// overlap.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class DataManagerTests : IDisposable
{
    private readonly TempStore _temp = new();
    private readonly DataManager _data;

    public DataManagerTests() => _data = new DataManager(_temp.Store);

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Used as dictionary keys, which are stored by name.
    /// </summary>
    public enum Coin
    {
        Gold,
        Gems,
    }

    /// <summary>
    /// Stored as a number when it is a value, so the order of the members is part of the format.
    /// </summary>
    public enum Stage
    {
        Exploring,
        Cycling,
        BossFight,
    }

    /// <summary>
    /// Mixes the member kinds the serializer treats differently: a field, settable properties, a
    /// list without a setter and a preset value.
    /// </summary>
    public sealed class Wallet
    {
        public Stage Stage { get; set; }

        public Dictionary<Coin, int> Amounts { get; set; } = [];

        public float Rate;

        public string? Note { get; set; }

        public DateTime When { get; set; }

        /// <summary>
        /// Without a setter the list cannot be replaced, so reading adds to the 7 already in it.
        /// </summary>
        public List<int> Seen { get; } = [7];

        public int Untouched { get; set; } = 42;
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Bools_are_stored_as_1_and_0(bool value, int stored)
    {
        _data.SetBool("flag", value, false);

        Assert.Equal(stored, _temp.Store.GetInt("flag", -1));
        // The default is the opposite of the stored value, so falling back to it would fail the
        // test.
        Assert.Equal(value, _data.GetBool("flag", !value));
    }

    [Fact]
    public void A_bool_is_true_only_for_1_and_a_missing_one_is_false_whatever_the_default()
    {
        // A getter that took any non-zero number as true would fail on 2.
        _temp.Store.SetInt("two", 2);

        Assert.False(_data.GetBool("two", true));
        Assert.False(_data.GetBool("missing", true));
    }

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold exactly; text keeps its last digit.
    /// </summary>
    [Theory]
    [InlineData(-9_007_199_254_740_993L, "-9007199254740993")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    [InlineData(0L, "0")]
    public void Longs_are_stored_as_decimal_text(long value, string stored)
    {
        _data.SetLong("big", value, false);

        Assert.Equal(stored, _temp.Store.GetString("big", ""));
        Assert.Equal(value, _data.GetLong("big", 1));
    }

    [Fact]
    public void A_missing_long_reads_as_its_default()
    {
        Assert.Equal(-5L, _data.GetLong("missing", -5));
    }

    /// <summary>
    /// The twenty-digit number is well formed but exceeds long.MaxValue, so overflow is handled
    /// like bad text.
    /// </summary>
    [Theory]
    [InlineData("12x")]
    [InlineData("")]
    [InlineData("99999999999999999999")]
    public void A_damaged_long_warns_with_its_key_and_gives_the_default(string damaged)
    {
        _temp.Store.SetString("big", damaged);
        using var log = Log.Capture();

        Assert.Equal(3L, _data.GetLong("big", 3));
        Assert.True(log.Contains(LogLevel.Warning, "`big`"));
        // Reading leaves the damaged text in place.
        Assert.Equal(damaged, _temp.Store.GetString("big", "?"));
    }

    [Theory]
    [InlineData(DateTimeKind.Utc, "\"2024-03-05T07:08:09.1234567Z\"")]
    [InlineData(DateTimeKind.Unspecified, "\"2024-03-05T07:08:09.1234567\"")]
    public void Date_times_are_stored_as_json_text_with_their_kind(DateTimeKind kind, string stored)
    {
        // A tick is 100 ns, so 1,234,567 ticks give the fraction .1234567, the full precision of a
        // DateTime.
        var when = new DateTime(2024, 3, 5, 7, 8, 9, kind).AddTicks(1_234_567);

        _data.SetDateTime("when", when, false);

        Assert.Equal(stored, _temp.Store.GetString("when", ""));
        var read = _data.GetDateTime("when", DateTime.MinValue);
        Assert.Equal(when, read);
        // DateTime equality ignores the kind, so it needs its own check; it is stored as a closing
        // Z for UTC and as nothing for Unspecified.
        Assert.Equal(kind, read.Kind);
    }

    [Fact]
    public void A_whole_second_is_stored_without_a_fraction()
    {
        _data.SetDateTime("when", new DateTime(2024, 3, 5, 7, 8, 9, DateTimeKind.Utc), false);

        Assert.Equal("\"2024-03-05T07:08:09Z\"", _temp.Store.GetString("when", ""));
    }

    [Fact]
    public void Reading_a_date_time_gives_the_default_when_missing_and_the_zero_date_when_empty()
    {
        var fallback = new DateTime(2020, 1, 1);
        _temp.Store.SetString("empty", "");

        Assert.Equal(fallback, _data.GetDateTime("missing", fallback));
        Assert.Equal(default, _data.GetDateTime("empty", fallback));
    }

    [Fact]
    public void A_damaged_date_time_logs_its_error_and_gives_the_default()
    {
        var fallback = new DateTime(2020, 1, 1);
        _temp.Store.SetString("when", "yesterday");
        using var log = Log.Capture();

        Assert.Equal(fallback, _data.GetDateTime("when", fallback));
        // A bad date is logged as an error, whereas a bad long or record gives a warning.
        Assert.Contains("DateTime error when", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Records_are_compact_json_with_enum_numbers_and_enum_keys_by_name()
    {
        var wallet = new Wallet
        {
            Stage = Stage.BossFight,
            Amounts = { [Coin.Gold] = 5, [Coin.Gems] = 1 },
            Rate = 0.1f,
            When = new DateTime(2024, 3, 5, 7, 8, 9, DateTimeKind.Utc),
        };

        _data.SetObject("wallet", wallet, false);

        // The field comes before the properties, BossFight is written as 2, the coin keys keep
        // their names, and the null Note is written out.
        Assert.Equal(
            "{\"Rate\":0.1,\"Stage\":2,\"Amounts\":{\"Gold\":5,\"Gems\":1},\"Note\":null,\"When\":\"2024-03-05T07:08:09Z\",\"Seen\":[7],\"Untouched\":42}",
            _temp.Store.GetString("wallet", ""));
    }

    [Fact]
    public void Reading_a_record_ignores_unknown_names_keeps_constructor_values_and_fills_created_lists()
    {
        // Untouched is absent here and keeps its 42, "Gone" has no member and is dropped, and the
        // 8 joins the preset 7.
        _temp.Store.SetString("wallet", "{\"Stage\":1,\"Amounts\":{\"Gems\":3},\"Seen\":[8],\"Gone\":true}");

        var wallet = _data.GetObject<Wallet>("wallet")!;

        Assert.Equal(Stage.Cycling, wallet.Stage);
        Assert.Equal(3, wallet.Amounts[Coin.Gems]);
        Assert.Equal([7, 8], wallet.Seen);
        Assert.Equal(42, wallet.Untouched);
    }

    [Fact]
    public void A_missing_record_reads_as_none_zero_or_the_given_default()
    {
        var fallback = new Wallet();

        Assert.Null(_data.GetObject<Wallet>("missing"));
        // For a value type without a given default the result is its zero value, here the first
        // stage.
        Assert.Equal(Stage.Exploring, _data.GetObject<Stage>("missing"));
        Assert.Same(fallback, _data.GetObject("missing", fallback));
        Assert.Equal(Stage.Cycling, _data.GetObject("missing", Stage.Cycling));
    }

    /// <summary>
    /// The last row is valid JSON, but Silver is no Coin, and one bad key makes the whole record
    /// unreadable.
    /// </summary>
    [Theory]
    [InlineData("{\"Stage\":")]
    [InlineData("not json")]
    [InlineData("{\"Amounts\":{\"Silver\":1}}")]
    public void A_damaged_record_warns_with_its_key_gives_the_default_and_is_kept_aside_on_disk(string damaged)
    {
        _temp.Store.SetString("wallet", damaged);
        var fallback = new Wallet();
        using var log = Log.Capture();

        // The caller gets back the very object it passed; without one the result is null.
        Assert.Same(fallback, _data.GetObject("wallet", fallback));
        Assert.Null(_data.GetObject<Wallet>("wallet"));
        Assert.True(log.Contains(LogLevel.Warning, "`wallet`"));
        // The copy lies under the record's own key with ".damaged" added.
        Assert.True(log.Contains(LogLevel.Warning, "`wallet.damaged`"));
        // The owner then writes its default over the record; the damaged text survives a restart.
        _data.SetObject("wallet", fallback, true);
        Assert.Equal(damaged, _temp.Reopen().GetString("wallet.damaged", "?"));
    }

    [Fact]
    public void A_setter_flushes_only_when_asked_and_force_save_flushes_everything_pending()
    {
        _data.SetInt("a", 1, false);
        _data.SetString("b", "x", false);
        // The values are in memory only, so a second store over the same folder does not see them.
        Assert.False(_temp.Reopen().HasKey("a"));

        // The flush takes the whole store with it, so the earlier "a" reaches the disk together
        // with "c".
        _data.SetFloat("c", 2.5f, true);
        var afterImmediate = _temp.Reopen();
        Assert.Equal(1, afterImmediate.GetInt("a"));
        Assert.Equal(2.5f, afterImmediate.GetFloat("c"));

        _data.SetLong("d", 7, false);
        _data.ForceSave();
        // Read as a string because longs are stored as text.
        Assert.Equal("7", _temp.Reopen().GetString("d"));
    }

    [Fact]
    public void A_value_of_another_kind_reads_as_the_default_each_getter_gives_with_one_warning_per_key()
    {
        _temp.Store.SetString("flag", "1");
        _temp.Store.SetInt("when", 5);
        _temp.Store.SetFloat("count", 2f);
        _temp.Store.SetInt("big", 7);
        using var log = Log.Capture();

        // The key is read twice, yet the list below holds one warning for it.
        Assert.False(_data.GetBool("flag", true));
        Assert.False(_data.GetBool("flag", true));
        // A mismatch does not always give the caller's default: GetDateTime returns the zero date
        // and GetBool false, while GetInt and GetLong return what was passed.
        Assert.Equal(default, _data.GetDateTime("when", new DateTime(2020, 1, 1)));
        Assert.Equal(9, _data.GetInt("count", 9));
        Assert.Equal(3L, _data.GetLong("big", 3));

        // The list is exact, so the mistyped long must not add the warning that a damaged long
        // gives.
        Assert.Equal(
            [
                "Preferences key 'flag' holds a string but was read as an int; the default is used.",
                "Preferences key 'when' holds an int but was read as a string; the default is used.",
                "Preferences key 'count' holds a float but was read as an int; the default is used.",
                "Preferences key 'big' holds an int but was read as a string; the default is used.",
            ],
            log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Nothing_is_cached_between_calls()
    {
        _data.SetInt("n", 1, false);
        // Written straight to the store, past DataManager, so a cached 1 would show up in the next
        // read.
        _temp.Store.SetInt("n", 2);

        Assert.Equal(2, _data.GetInt("n", 0));
        Assert.Equal("d", _data.GetString("missing", "d"));
    }
}
