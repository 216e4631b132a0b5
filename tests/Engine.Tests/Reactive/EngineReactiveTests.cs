/*
 * Checks that EngineReactive ties R3's default frame provider, time provider and exception
 * handling to the game loop. Each test installs it on a ManualFrames loop, subscribes, steps
 * frames by hand and compares what arrived, often with the frame number and phase read inside the
 * callback. Install changes R3's process-wide ObservableSystem, so the handle is held in a using
 * and disposing it puts the defaults back.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Reactive;
using Engine.Tests.Support;
using R3;

namespace Engine.Tests.Reactive;

public sealed class EngineReactiveTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the frame count starts afresh and
    /// the tests can expect absolute frame numbers.
    /// </summary>
    private readonly ManualFrames _frames = new();

    [Fact]
    public void Install_points_r3_defaults_at_the_game_loop_and_dispose_restores_them()
    {
        // Has to be read before Install replaces the default provider. The frequency is a constant
        // of a clock, unlike its timestamp, so it can still be compared after the dispose.
        var systemFrequency = ObservableSystem.DefaultTimeProvider.TimestampFrequency;

        using (var reactive = EngineReactive.Install(_frames.Time, _frames.Loop))
        {
            _frames.Step(3);
            Assert.Equal(reactive.UpdateFrames.GetFrameCount(), ObservableSystem.DefaultFrameProvider.GetFrameCount());
            Assert.Equal(reactive.ScaledTime.GetTimestamp(), ObservableSystem.DefaultTimeProvider.GetTimestamp());
            Assert.Equal(reactive.ScaledTime.TimestampFrequency, ObservableSystem.DefaultTimeProvider.TimestampFrequency);
        }

        Assert.Equal(systemFrequency, ObservableSystem.DefaultTimeProvider.TimestampFrequency);
    }

    [Fact]
    public void Every_update_fires_once_a_frame_in_its_phase_until_unsubscribed()
    {
        using var reactive = EngineReactive.Install(_frames.Time, _frames.Loop);
        var updates = new List<(long Frame, FramePhase? Phase)>();
        var lateUpdates = new List<(long Frame, FramePhase? Phase)>();
        // No provider is passed, so this subscription goes through the R3 default set by Install
        // and lands in PostUpdate, while the one below names the late provider.
        var update = Observable.EveryUpdate().Subscribe(_ => updates.Add((_frames.Time.FrameCount, _frames.CurrentPhase)));
        using var late = Observable.EveryUpdate(reactive.LateUpdateFrames)
            .Subscribe(_ => lateUpdates.Add((_frames.Time.FrameCount, _frames.CurrentPhase)));

        _frames.Step(3);
        // Ends one subscription between two steps: it stops at frame 3, while the late one goes on
        // to 3 + 2 = 5 calls.
        update.Dispose();
        _frames.Step(2);

        Assert.Equal([(1, FramePhase.PostUpdate), (2, FramePhase.PostUpdate), (3, FramePhase.PostUpdate)], updates);
        Assert.Equal(5, lateUpdates.Count);
        Assert.All(lateUpdates, e => Assert.Equal(FramePhase.LateUpdate, e.Phase));
    }

    [Fact]
    public void A_one_frame_debounce_delivers_only_the_last_value_set_between_two_frames_in_the_next_frames_update()
    {
        using var reactive = EngineReactive.Install(_frames.Time, _frames.Loop);
        var source = new ReactiveProperty<int>(1);
        var seen = new List<(int Value, long Frame)>();
        // A ReactiveProperty sends its current value on subscribing, so 1, 2 and 3 all arrive
        // before frame 1 and only 3 survives. Frame 2 has nothing to deliver; 4 and 5, set after
        // frames 2 and 3, come out in frames 3 and 4.
        using var debounced = source.DebounceFrame(1, reactive.UpdateFrames).Subscribe(v => seen.Add((v, _frames.Time.FrameCount)));
        source.Value = 2;
        source.Value = 3;

        _frames.Step();
        _frames.Step();
        source.Value = 4;
        _frames.Step();
        source.Value = 5;
        _frames.Step(3);

        Assert.Equal([(3, 1), (4, 3), (5, 4)], seen);
    }

    /// <summary>
    /// A scaled tick takes fps / timeScale frames: 60 / 5 = 12, 60 / 0.1 = 600 and 50 / 0.25 = 200.
    /// The unscaled provider needs 60 at either scale.
    /// </summary>
    [Theory]
    [InlineData(5f, true, 12)]
    [InlineData(0.1f, true, 600)]
    [InlineData(5f, false, 60)]
    [InlineData(0.1f, false, 60)]
    [InlineData(0.25f, true, 200, 50)]
    public void Interval_ticks_follow_the_time_scale_only_on_the_scaled_provider(float timeScale, bool scaled, int framesPerTick, int fps = 60)
    {
        using var reactive = EngineReactive.Install(_frames.Time, _frames.Loop);
        _frames.Time.TimeScale = timeScale;
        var ticks = new List<(long Frame, FramePhase? Phase)>();
        using var interval = Observable.Interval(TimeSpan.FromSeconds(1), scaled ? reactive.ScaledTime : reactive.UnscaledTime)
            .Subscribe(_ => ticks.Add((_frames.Time.FrameCount, _frames.CurrentPhase)));

        // Runs exactly three periods. The list must match frame for frame, so rounding in the
        // summed frame times must not push a tick into the next frame, even after 1800 small
        // steps.
        _frames.Step(framesPerTick * 3, 1f / fps);

        Assert.Equal(
            [(framesPerTick, FramePhase.PostUpdate), (framesPerTick * 2, FramePhase.PostUpdate), (framesPerTick * 3, FramePhase.PostUpdate)],
            ticks);
    }

    [Fact]
    public void Interval_shorter_than_a_frame_ticks_once_per_period_passed()
    {
        using var reactive = EngineReactive.Install(_frames.Time, _frames.Loop);
        var ticks = 0;
        using var interval = Observable.Interval(TimeSpan.FromSeconds(0.05), reactive.ScaledTime).Subscribe(_ => ticks++);

        // A single frame covers 0.25 / 0.05 = 5 periods, and the timer has to catch up on all of
        // them within it.
        _frames.Step(realDelta: 0.25f);

        Assert.Equal(5, ticks);
    }

    [Fact]
    public void Time_provider_timestamps_follow_the_game_clock()
    {
        using var reactive = EngineReactive.Install(_frames.Time, _frames.Loop);
        _frames.Time.TimeScale = 2f;
        var start = reactive.ScaledTime.GetTimestamp();
        var unscaledStart = reactive.UnscaledTime.GetTimestamp();

        _frames.Step(30);

        // Thirty frames make half a second of real time, which a time scale of 2 turns into one
        // scaled second.
        Assert.Equal(1.0, reactive.ScaledTime.GetElapsedTime(start).TotalSeconds, 4);
        Assert.Equal(0.5, reactive.UnscaledTime.GetElapsedTime(unscaledStart).TotalSeconds, 4);
    }

    [Fact]
    public void R3_subject_keeps_a_subscriber_exception_from_the_sender_and_logs_it()
    {
        using var reactive = EngineReactive.Install(_frames.Time, _frames.Loop);
        using var log = Log.Capture();
        var subject = new Subject<int>();
        var later = new List<int>();
        // Throws on each value and stays subscribed, so two values leave two log entries, and the
        // subscriber after it still receives both.
        subject.Subscribe(_ => throw new InvalidOperationException("handler failed"));
        subject.Subscribe(later.Add);

        subject.OnNext(1);
        subject.OnNext(2);

        Assert.Equal([1, 2], later);
        Assert.Equal(2, log.Messages(LogLevel.Exception).Count(m => m.Contains("handler failed", StringComparison.Ordinal)));
    }
}
