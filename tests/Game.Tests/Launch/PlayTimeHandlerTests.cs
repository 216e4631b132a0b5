/*
 * Checks the two play time counters: the total, which is stored and carries on from earlier runs,
 * and the session time, which starts again with a new session number. Both handlers subscribe to
 * the seconds source when they are created, so the tests create them and then push seconds through
 * FakeSeconds, without any waiting. Whole minutes are reported as a property, and certain
 * thresholds as an event too. Stored values have to be set before the handler is created.
 */
using Engine.Diagnostics;
using Game.App.Launch;
using Game.Tests.Data;
using R3;

namespace Game.Tests.Launch;

public sealed class PlayTimeHandlerTests : IDisposable
{
    private readonly TempStore _temp = new();
    private readonly RecordingAnalyticsService _analytics = new();
    private readonly FakeSeconds _seconds = new();
    private readonly FakeSession _session = new();

    public void Dispose() => _temp.Dispose();

    private IngameTimePassedHandler CreateTotal() => new(_seconds, _analytics, _session, _temp.Store);

    private SessionTimePassedHandler CreateSession() => new(_seconds, _analytics, _session);

    private static Dictionary<string, object?> Event(int session, string time) => new() { ["session"] = session, ["time"] = time };

    [Fact]
    public void The_60th_second_of_a_first_run_reports_a_minute_of_both_kinds()
    {
        _session.SessionNumber.Value = 3;
        var total = CreateTotal();
        // The handler lives on through its subscription, so the result is not kept. Created
        // second, it also reports second.
        CreateSession();

        _seconds.Pass(59);
        Assert.Empty(_analytics.Reports);
        _seconds.Pass(1);

        Assert.Equal(["property playtime_game", "event playtime", "property playtime_session", "event playtime_per_session"], _analytics.Names);
        Assert.Equal(1, _analytics.Reports[0].Payload);
        Assert.Equal(Event(3, "1m"), _analytics.Reports[1].Payload);
        Assert.Equal(1, _analytics.Reports[2].Payload);
        Assert.Equal(Event(3, "1m"), _analytics.Reports[3].Payload);
        Assert.Equal(60, total.TotalSecondsPassed);
        Assert.Equal("[60]", _temp.Store.GetString(IngameTimePassedHandler.HandledTimersKey));
    }

    /// <summary>
    /// The run goes past the 60-second threshold on purpose: handling a threshold must not flush
    /// the total either, so the reopened file still lacks the key.
    /// </summary>
    [Fact]
    public void The_total_is_stored_every_second_without_a_flush()
    {
        CreateTotal();

        _seconds.Pass(61);

        Assert.Equal(61, _temp.Store.GetInt(IngameTimePassedHandler.TotalSecondsPassedKey));
        Assert.False(_temp.Reopen().HasKey(IngameTimePassedHandler.TotalSecondsPassedKey));
    }

    /// <summary>
    /// 240 stored seconds plus 60 reach 300, which is already in the handled list. The event is
    /// left out, but the property still reports 300 / 60 = 5 minutes.
    /// </summary>
    [Fact]
    public void A_total_threshold_already_handled_is_not_reported_again_and_the_minutes_continue()
    {
        _temp.Store.SetInt(IngameTimePassedHandler.TotalSecondsPassedKey, 240);
        _temp.Store.SetString(IngameTimePassedHandler.HandledTimersKey, "[60,300]");
        CreateTotal();

        _seconds.Pass(60);

        Assert.Equal(["property playtime_game"], _analytics.Names);
        Assert.Equal(5, _analytics.Reports[0].Payload);
    }

    [Fact]
    public void Total_play_reports_only_its_own_thresholds_while_the_session_reports_every_minute_up_to_ten()
    {
        CreateTotal();
        CreateSession();

        _seconds.Pass(600);

        var labels = _analytics.Reports.Where(r => r.Report.StartsWith("event", StringComparison.Ordinal))
            .Select(r => $"{r.Report} {((Dictionary<string, object?>)r.Payload!)["time"]}").ToList();
        // The trailing space in the prefix keeps the playtime_per_session events out of this list.
        Assert.Equal(["event playtime 1m", "event playtime 5m", "event playtime 10m"], labels.Where(l => l.StartsWith("event playtime ", StringComparison.Ordinal)));
        Assert.Equal(["1m", "2m", "3m", "4m", "5m", "6m", "7m", "8m", "9m", "10m"],
            labels.Where(l => l.StartsWith("event playtime_per_session", StringComparison.Ordinal)).Select(l => l.Split(' ')[2]));
    }

    /// <summary>
    /// The limit is applied to the total found at the start. From 4,319,999 the count may run on to
    /// 4,320,001, while a run that starts at 4,320,000 does not count at all.
    /// </summary>
    [Theory]
    [InlineData(4_319_999, true)]
    [InlineData(4_320_000, false)]
    public void A_stored_total_past_the_limit_stops_counting_for_the_run(int stored, bool counts)
    {
        _temp.Store.SetInt(IngameTimePassedHandler.TotalSecondsPassedKey, stored);
        var total = CreateTotal();

        _seconds.Pass(2);

        Assert.Equal(counts ? stored + 2 : stored, total.TotalSecondsPassed);
    }

    /// <summary>
    /// One text is cut-off JSON, the other valid JSON that is not a list. Both are treated as
    /// nothing handled, so the first minute is reported again and the stored list is replaced by
    /// [60].
    /// </summary>
    [Theory]
    [InlineData("[60,")]
    [InlineData("{\"a\":1}")]
    public void A_damaged_list_of_handled_thresholds_warns_with_its_key_and_counts_as_empty(string damaged)
    {
        _temp.Store.SetString(IngameTimePassedHandler.HandledTimersKey, damaged);
        using var log = Log.Capture();
        CreateTotal();

        _seconds.Pass(60);

        Assert.Contains("event playtime", _analytics.Names);
        Assert.True(log.Contains(LogLevel.Warning, $"`{IngameTimePassedHandler.HandledTimersKey}`"));
        Assert.Equal("[60]", _temp.Store.GetString(IngameTimePassedHandler.HandledTimersKey));
    }

    /// <summary>
    /// Changing the number resets the counter at once, before another second passes. The 30 seconds
    /// beyond the first minute are dropped, and the one-minute event can fire again, now under
    /// session 2.
    /// </summary>
    [Fact]
    public void A_new_session_restarts_the_session_play_time_and_its_thresholds()
    {
        var session = CreateSession();
        _seconds.Pass(90);

        _session.SessionNumber.Value = 2;
        Assert.Equal(0, session.TotalSecondsPassed);
        _analytics.Reports.Clear();
        _seconds.Pass(60);

        Assert.Equal(["property playtime_session", "event playtime_per_session"], _analytics.Names);
        Assert.Equal(Event(2, "1m"), _analytics.Reports[1].Payload);
    }

    /// <summary>
    /// Stands in for the clock. The count runs on between calls, so Pass(59) followed by Pass(1)
    /// sends 60 as its last value. StartListen has nothing to start, as only Pass sends seconds.
    /// </summary>
    private sealed class FakeSeconds : IApplicationTimeSentable
    {
        private readonly Subject<int> _seconds = new();
        private int _count;

        public Observable<int> OnSecondPassed => _seconds;

        public void StartListen()
        {
        }

        public void Pass(int seconds)
        {
            for (var i = 0; i < seconds; i++)
                _seconds.OnNext(++_count);
        }
    }

    /// <summary>
    /// Starts in session 1; a test opens another session by setting the value.
    /// </summary>
    private sealed class FakeSession : IApplicationSessionHandler
    {
        public ReactiveProperty<int> SessionNumber { get; } = new(1);
    }
}
