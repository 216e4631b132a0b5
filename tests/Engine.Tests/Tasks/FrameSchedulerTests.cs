/*
 * Steps a hand-driven frame loop and checks in which frame and phase each kind of wait lets its
 * flow continue. Resume starts a flow at once and returns a function that is called after the
 * stepping to read where the flow resumed. Creating the scheduler also replaces the thread's
 * synchronization context, which is how awaits of ordinary tasks come back to the main thread
 * during a step. Continuations posted from another thread therefore need a further Step before
 * they run.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tasks;
using Engine.Tests.Support;

namespace Engine.Tests.Tasks;

public sealed class FrameSchedulerTests : IDisposable
{
    private readonly ManualFrames _frames = new();
    private readonly FrameScheduler _scheduler;

    public FrameSchedulerTests()
    {
        // Puts the clock at frame 1 before any test starts, which the literal frame numbers below
        // count from: a wait of two frames ends in frame 3.
        _frames.Step();
        _scheduler = new FrameScheduler(_frames.Time, _frames.Loop);
    }

    public void Dispose() => _scheduler.Dispose();

    [Theory]
    [InlineData(1, FramePhase.PostUpdate)]
    [InlineData(10, FramePhase.PostUpdate)]
    [InlineData(1, FramePhase.LateUpdate)]
    [InlineData(10, FramePhase.LateUpdate)]
    public void Frame_delay_started_in_frame_f_resumes_in_frame_f_plus_n_in_its_phase(int frames, FramePhase phase)
    {
        var started = _frames.Time.FrameCount;
        var resumed = Resume(() => _scheduler.DelayFrames(frames, phase));

        // The spare frames let a late resume show up as a wrong frame number instead of as a flow
        // that never resumed.
        _frames.Step(frames + 2);

        Assert.Equal((started + frames, phase), resumed());
    }

    [Theory]
    [InlineData(FramePhase.PostUpdate)]
    [InlineData(FramePhase.LateUpdate)]
    public void Next_frame_from_inside_a_frame_resumes_in_the_following_frame(FramePhase phase)
    {
        Func<(long, FramePhase?)>? resumed = null;
        // The ??= starts the wait only in the first Update, that of frame 2. The phase asked for
        // is still to come in that same frame, yet the wait must pass it over and end in frame 3.
        using var once = _frames.Loop.Add(FramePhase.Update, () => resumed ??= Resume(() => _scheduler.NextFrame(phase)));

        _frames.Step(3);

        Assert.Equal((3L, phase), resumed!());
    }

    /// <summary>
    /// The frame counts are one second divided by the delta that counts. Scaled by 5 at 60 fps a
    /// frame adds 5/60 s, giving 12 frames; scaled by 0.25 at 50 fps it adds 0.005 s, giving 200.
    /// Unscaled rows take 60 whatever the scale.
    /// </summary>
    [Theory]
    [InlineData(5f, true, 12)]
    [InlineData(0.1f, true, 600)]
    [InlineData(5f, false, 60)]
    [InlineData(0.1f, false, 60)]
    [InlineData(0.25f, true, 200, 50)]
    public void One_second_delay_follows_the_time_scale_only_when_scaled(float timeScale, bool scaled, int frames, int fps = 60)
    {
        _frames.Time.TimeScale = timeScale;
        var started = _frames.Time.FrameCount;
        var realStart = _frames.Time.UnscaledTimeAsDouble;
        var realElapsed = 0.0;
        var resumed = Resume(async () =>
        {
            await _scheduler.Delay(1f, scaled);
            // Measured inside the flow, because the five extra frames stepped below would
            // otherwise be counted too.
            realElapsed = _frames.Time.UnscaledTimeAsDouble - realStart;
        });

        _frames.Step(frames + 5, 1f / fps);

        Assert.Equal((started + frames, FramePhase.PostUpdate), resumed());
        Assert.Equal(frames / (double)fps, realElapsed, 4);
    }

    [Fact]
    public void Wait_until_resumes_in_the_frame_the_condition_first_holds()
    {
        var open = false;
        // The condition holds in frame 5 alone and is false again in frame 6, so a check that came
        // one frame late would miss it altogether.
        using var opener = _frames.Loop.Add(FramePhase.Update, () => open = _frames.Time.FrameCount == 5);
        var resumed = Resume(() => _scheduler.WaitUntil(() => open, FramePhase.LateUpdate));

        _frames.Step(6);

        Assert.Equal((5L, FramePhase.LateUpdate), resumed());
    }

    [Fact]
    public void Wait_until_a_condition_that_already_holds_ends_at_once()
    {
        Assert.True(_scheduler.WaitUntil(() => true).IsCompletedSuccessfully);
    }

    [Fact]
    public void Wait_until_fails_when_its_condition_throws()
    {
        // False when first asked in frame 1 and again in frame 2, then throws in frame 3. The
        // exception must end up in the task; if it escaped through Step, it would fail the test
        // there.
        var wait = _scheduler.WaitUntil(() => _frames.Time.FrameCount > 2 ? throw new InvalidOperationException("broken") : false);

        _frames.Step(2);

        Assert.Equal("broken", Assert.IsType<InvalidOperationException>(wait.Exception?.InnerException).Message);
    }

    [Fact]
    public void Cancelling_ends_a_wait_with_operation_cancelled()
    {
        using var cancel = new CancellationTokenSource();
        Exception? caught = null;
        var flow = Flow(async () =>
        {
            try
            {
                await _scheduler.Delay(10f, cancellationToken: cancel.Token);
            }
            catch (Exception ex)
            {
                caught = ex;
            }
        });

        _frames.Step(3);
        cancel.Cancel();

        // No frame is stepped after Cancel, so the cancelled flow has to run to its end without
        // waiting for the loop.
        Assert.True(flow.IsCompleted);
        Assert.IsAssignableFrom<OperationCanceledException>(caught);
    }

    [Fact]
    public void A_token_cancelled_beforehand_cancels_every_wait()
    {
        var token = new CancellationToken(canceled: true);

        // Zero frames, zero seconds and a condition that already holds could each complete at
        // once, so these calls show that a cancelled token takes precedence over an already met
        // wait.
        Assert.All(
            [_scheduler.NextFrame(cancellationToken: token), _scheduler.DelayFrames(0, cancellationToken: token),
             _scheduler.Delay(0f, cancellationToken: token), _scheduler.WaitUntil(() => true, cancellationToken: token)],
            t => Assert.True(t.IsCanceled));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Suppress_cancellation_throw_answers_whether_the_wait_was_cancelled(bool cancelIt)
    {
        using var cancel = new CancellationTokenSource();
        // Stays null if the flow never resumes, so neither the true nor the false case can pass by
        // default.
        bool? cancelled = null;
        Flow(async () => cancelled = await _scheduler.DelayFrames(2, cancellationToken: cancel.Token).SuppressCancellationThrow());

        if (cancelIt) cancel.Cancel();
        _frames.Step(2);

        Assert.Equal(cancelIt, cancelled);
    }

    [Fact]
    public void Suppress_cancellation_throw_still_throws_other_faults()
    {
        // The condition throws on the first check, during the call itself, yet the fault arrives
        // through the returned task, and no frame is needed for it.
        var outcome = _scheduler.WaitUntil(() => throw new InvalidOperationException("broken")).SuppressCancellationThrow();

        Assert.IsType<InvalidOperationException>(outcome.Exception?.InnerException);
    }

    [Fact]
    public void Forgotten_flow_fault_is_logged_once()
    {
        using var log = Log.Capture();
        async Task Fails()
        {
            await _scheduler.NextFrame();
            throw new InvalidOperationException("flow broke");
        }

        Fails().Forget();
        _frames.Step(3);

        Assert.Single(log.Messages(LogLevel.Exception), m => m.Contains("flow broke", StringComparison.Ordinal));
        // Counts entries of all levels, so the fault may not be reported a second time at another
        // level.
        Assert.Single(log.Entries);
    }

    [Fact]
    public void Forgotten_flow_cancellation_is_quiet()
    {
        using var log = Log.Capture();
        using var cancel = new CancellationTokenSource();
        async Task Waits()
        {
            await _scheduler.DelayFrames(5, cancellationToken: cancel.Token);
            // A cancelled wait that resumed normally would reach this throw, and its logged fault
            // would break the empty log expected below.
            throw new InvalidOperationException("never reached");
        }

        Waits().Forget();
        _frames.Step();
        cancel.Cancel();
        // Steps beyond the original five-frame delay, so a wait that had survived the cancellation
        // would have ended by now.
        _frames.Step(6);

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Awaits_never_leave_the_main_thread()
    {
        var main = Thread.CurrentThread;
        var threads = new List<Thread>();
        var fromWorker = new TaskCompletionSource();
        using var cancelOnWorker = new CancellationTokenSource();
        var flow = Flow(async () =>
        {
            threads.Add(Thread.CurrentThread);
            await fromWorker.Task;
            threads.Add(Thread.CurrentThread);
            await _scheduler.NextFrame(FramePhase.LateUpdate);
            threads.Add(Thread.CurrentThread);
            await Task.Yield();
            threads.Add(Thread.CurrentThread);
            await _scheduler.DelayFrames(100, cancellationToken: cancelOnWorker.Token).SuppressCancellationThrow();
            threads.Add(Thread.CurrentThread);
        });

        OnWorker(fromWorker.SetResult);
        // The worker's result is picked up in frame 2 and the LateUpdate wait ends in frame 3,
        // which leaves frame 4 for the yield. The flow is then parked in the 100-frame delay.
        _frames.Step(3);
        // Cancelling from a worker must not continue the flow there; the fifth thread is recorded
        // on the main thread by the next step.
        OnWorker(cancelOnWorker.Cancel);
        _frames.Step();

        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Equal(5, threads.Count);
        Assert.All(threads, t => Assert.Same(main, t));
    }

    [Fact]
    public void Load_finished_on_a_worker_resumes_its_flow_in_the_update_step()
    {
        var load = new TaskCompletionSource<string>();
        var resumed = Resume(async () => Assert.Equal("level-1", await load.Task));

        OnWorker(() => load.SetResult("level-1"));
        _frames.Step();

        // The worker has finished before the step begins, so its result is waiting when frame 2
        // runs, and the flow continues in that frame's PostUpdate.
        Assert.Equal((2L, FramePhase.PostUpdate), resumed());
    }

    [Fact]
    public void When_all_and_when_any_resume_on_the_frame_of_their_last_and_first_wait()
    {
        var all = Resume(() => Task.WhenAll(_scheduler.DelayFrames(2), _scheduler.DelayFrames(5, FramePhase.LateUpdate)));
        var any = Resume(() => Task.WhenAny(_scheduler.DelayFrames(4), _scheduler.DelayFrames(3, FramePhase.LateUpdate)));

        _frames.Step(6);

        // Both start in frame 1. The longer wait decides the first, 1 + 5 = 6, and the shorter one
        // the second, 1 + 3 = 4; each also takes over the phase of the deciding wait.
        Assert.Equal((6L, FramePhase.LateUpdate), all());
        Assert.Equal((4L, FramePhase.LateUpdate), any());
    }

    [Fact]
    public void Dispose_gives_the_thread_its_previous_context_back()
    {
        var before = SynchronizationContext.Current;
        var inner = new FrameScheduler(_frames.Time, _frames.Loop);
        Assert.NotSame(before, SynchronizationContext.Current);

        // Dispose puts back the context found at construction, so nested schedulers are disposed
        // newest first, as here before the fixture's own.
        inner.Dispose();

        Assert.Same(before, SynchronizationContext.Current);
    }

    // Starts a flow on the main thread, as game code would.
    private static Task Flow(Func<Task> flow) => flow();

    /// <summary>Runs <paramref name="wait"/> and answers the frame and phase its awaiting flow resumed in.</summary>
    private Func<(long Frame, FramePhase? Phase)> Resume(Func<Task> wait)
    {
        (long, FramePhase?)? resumed = null;
        // The task is dropped, so a fault in the wait, even a failed assertion inside it, shows up
        // only as "The flow never resumed."
        Flow(async () =>
        {
            await wait();
            resumed = (_frames.Time.FrameCount, _frames.CurrentPhase);
        });
        return () => resumed ?? throw new Xunit.Sdk.XunitException("The flow never resumed.");
    }

    private static void OnWorker(Action action)
    {
        var worker = new Thread(() => action());
        worker.Start();
        // Blocks until the action is done, so its effect is in place before the caller steps the
        // next frame.
        worker.Join();
    }
}
