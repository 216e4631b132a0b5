/*
 * Checks WaitTrigger, which turns the next value of a stream into a task that ends when the host
 * runs a frame. Counted wraps a stream and counts subscriptions and disposals, so the tests can
 * see that a finished wait lets go of its stream. Frames drives the host by hand, and a value or a
 * cancellation takes effect only in a frame run after it. Cancelling counts as a normal end and
 * not as a cancelled task.
 */
using Engine.Hosting;
using Engine.Reactive;
using Game.App.Project;
using Game.App.StateMachine;
using R3;

namespace Game.Tests.StateMachine;

public sealed class ObservableTaskExtensionsTests : IDisposable
{
    private readonly GameHost _host = new(
        new HostOptions { Headless = true, DataDirectory = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N")), LogToConsole = false },
        new HeadlessBackend(),
        GameProject.Settings);

    private int _subscriptions;
    private int _disposals;

    public void Dispose() => _host.Dispose();

    /// <summary>Wraps <paramref name="source"/> to count subscriptions and their disposals.</summary>
    private Observable<T> Counted<T>(Observable<T> source) => Observable.Create<T>(observer =>
    {
        _subscriptions++;
        // Only values are passed on, so the end of the source does not reach the observer.
        var inner = source.Subscribe(observer.OnNext);
        return Disposable.Create(() =>
        {
            _disposals++;
            inner.Dispose();
        });
    });

    /// <summary>
    /// Without these calls no wait would end, as nothing else runs the host's frames.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _host.RunFrame();
    }

    [Fact]
    public void On_a_subject_that_emitted_before_the_call_it_waits_for_the_next_value()
    {
        var subject = new SyncSubject<object>();
        // The subject does not keep this value, so a wait that subscribes later must not end on
        // it.
        subject.OnNext(new object());

        var wait = Counted(subject).WaitTrigger(_host.Tasks, CancellationToken.None);
        Frames(3);
        Assert.False(wait.IsCompleted);

        subject.OnNext(new object());
        Frames(1);

        Assert.True(wait.IsCompletedSuccessfully);
        // One subscription and one disposal: the wait neither subscribes again on each frame nor
        // stays attached after its value.
        Assert.Equal((1, 1), (_subscriptions, _disposals));
    }

    [Fact]
    public void On_a_reactive_property_it_ends_at_its_first_check()
    {
        var property = new ReactiveProperty<int>(3);

        // A reactive property gives its current value, 3, on subscribing, so the wait has its
        // value before the first frame.
        var wait = Counted<int>(property).WaitTrigger(_host.Tasks, CancellationToken.None);
        Frames(1);

        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal(1, _disposals);
    }

    [Fact]
    public void An_already_cancelled_token_ends_the_wait_quietly_without_a_value()
    {
        var subject = new SyncSubject<Unit>();

        // The token is cancelled from the start, yet the wait still subscribes once and must
        // dispose of that again.
        var wait = Counted(subject).WaitTrigger(_host.Tasks, new CancellationToken(true));
        Frames(1);

        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal((1, 1), (_subscriptions, _disposals));
    }

    [Fact]
    public void Cancelling_during_the_wait_ends_it_quietly_and_lets_go_of_the_stream()
    {
        var subject = new SyncSubject<Unit>();
        using var cts = new CancellationTokenSource();
        var wait = Counted(subject).WaitTrigger(_host.Tasks, cts.Token);
        Frames(2);

        cts.Cancel();
        Frames(1);

        // The task ends successfully and throws no OperationCanceledException, so a caller that
        // must know whether a value came has to check its token itself.
        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal(1, _disposals);
    }

    [Fact]
    public void An_awaiting_flow_goes_on_in_the_frame_after_the_value()
    {
        var subject = new SyncSubject<Unit>();
        // No frame has the number -1, so the comparison at the end fails if the flow never
        // resumed.
        var resumedInFrame = -1L;

        async Task Flow()
        {
            await subject.WaitTrigger(_host.Tasks, CancellationToken.None);
            resumedInFrame = _host.Time.FrameCount;
        }

        // An async method runs up to its first await at once, so the wait is subscribed before the
        // frames run and before the value is sent.
        var flow = Flow();
        Frames(2);
        // The value is sent between two frames, so if the count is now n, the flow must go on in
        // frame n + 1.
        var frameOfValue = _host.Time.FrameCount;
        subject.OnNext(Unit.Default);
        Frames(1);

        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Equal(frameOfValue + 1, resumedInFrame);
    }
}
