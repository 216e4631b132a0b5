/*
 * Checks when ApplicationSessionHandler moves to the next session number and that the number is
 * flushed. Creating a handler opens a session by itself; after that only a long enough pause does.
 * Time is a field that the tests move between Pause and Resume, so no test has to wait.
 */
using Engine.Diagnostics;
using Game.App.Launch;
using Game.Tests.Data;

namespace Game.Tests.Launch;

public sealed class ApplicationSessionHandlerTests : IDisposable
{
    private readonly TempStore _temp = new();
    private readonly ManualPauseSource _pauses = new();
    private DateTime _now = new(2024, 6, 1, 12, 0, 0, DateTimeKind.Local);

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The clock is a lambda over the field, so a later change of _now reaches a handler that
    /// already exists.
    /// </summary>
    private ApplicationSessionHandler Create() => new(_temp.Store, _pauses, () => _now);

    [Fact]
    public void Each_start_opens_the_next_session_and_flushes_its_number()
    {
        _temp.Store.SetInt("SessionNumber", 4);
        using var log = Log.Capture();

        var handler = Create();

        Assert.Equal(5, handler.SessionNumber.Value);
        Assert.Equal(5, _temp.Reopen().GetInt("SessionNumber"));
        Assert.Contains("[Application] New Session started (5)", log.Messages(LogLevel.Information));
    }

    /// <summary>
    /// The pause is cut down to whole minutes before it is compared: 5 min 59 s counts as 5 and
    /// keeps the session, 6 min opens the next. An hour still adds only one session.
    /// </summary>
    [Theory]
    [InlineData(5 * 60, 1)]
    [InlineData(5 * 60 + 59, 1)]
    [InlineData(6 * 60, 2)]
    [InlineData(60 * 60, 2)]
    public void A_pause_of_six_whole_minutes_or_more_opens_a_new_session(int pauseSeconds, int session)
    {
        var handler = Create();

        _pauses.Pause();
        _now = _now.AddSeconds(pauseSeconds);
        _pauses.Resume();

        Assert.Equal(session, handler.SessionNumber.Value);
        Assert.Equal(session, _temp.Reopen().GetInt("SessionNumber"));
    }

    /// <summary>
    /// The first resume uses up the pause. If its start time were kept, the second resume would see
    /// 30 minutes and open session 2.
    /// </summary>
    [Fact]
    public void A_resume_without_a_pause_before_it_keeps_the_session()
    {
        var handler = Create();
        _pauses.Pause();
        _pauses.Resume();

        _now = _now.AddMinutes(30);
        _pauses.Resume();

        Assert.Equal(1, handler.SessionNumber.Value);
    }

    [Fact]
    public void The_session_number_property_follows_every_session()
    {
        var analytics = new RecordingAnalyticsService();
        var handler = Create();

        // Initialize reports the current number 1 straight away; the six-minute pause then brings
        // the report of 2.
        new SessionEventHandler(handler, analytics).Initialize();
        _pauses.Pause();
        _now = _now.AddMinutes(6);
        _pauses.Resume();

        Assert.Equal(["property session_number", "property session_number"], analytics.Names);
        Assert.Equal([1, 2], analytics.Reports.Select(r => r.Payload));
    }
}
