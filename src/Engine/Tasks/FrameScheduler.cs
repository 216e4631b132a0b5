using Engine.Hosting;
using Engine.Timing;

namespace Engine.Tasks;

/// <summary>
/// Frame-based waits for async flows on the main thread. Constructing it on the main thread installs a
/// synchronization context there, so every await in a flow resumes on the main thread; posted continuations
/// run in <see cref="FramePhase.PostUpdate"/>. Disposing gives the thread its previous context back.
/// </summary>
public sealed class FrameScheduler : IDisposable
{
    // The clock sums float frame deltas; this much slack keeps a due time from slipping a whole frame on rounding.
    private const double Tolerance = 1e-5;

    private readonly GameTime _time;
    private readonly FrameSynchronizationContext _context;
    private readonly SynchronizationContext? _previousContext;
    private readonly List<FrameWait> _postUpdateWaits = [];
    private readonly List<FrameWait> _lateUpdateWaits = [];
    private readonly IDisposable _postUpdate;
    private readonly IDisposable _lateUpdate;
    private bool _disposed;

    public FrameScheduler(GameTime time, FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(time);
        ArgumentNullException.ThrowIfNull(loop);
        _time = time;
        _context = new FrameSynchronizationContext(Thread.CurrentThread);
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_context);
        _postUpdate = loop.Add(FramePhase.PostUpdate, RunPostUpdate);
        _lateUpdate = loop.Add(FramePhase.LateUpdate, () => Poll(_lateUpdateWaits));
    }

    /// <summary>Resumes in <paramref name="phase"/> of the next frame.</summary>
    public Task NextFrame(FramePhase phase = FramePhase.PostUpdate, CancellationToken cancellationToken = default) =>
        DelayFrames(1, phase, cancellationToken);

    /// <summary>Started in frame F, resumes in <paramref name="phase"/> of frame F + <paramref name="frames"/>.</summary>
    public Task DelayFrames(int frames, FramePhase phase = FramePhase.PostUpdate, CancellationToken cancellationToken = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        if (frames == 0) return Immediate(cancellationToken);
        var target = _time.FrameCount + frames;
        return Wait(() => _time.FrameCount >= target, phase, cancellationToken);
    }

    /// <summary>Resumes in the update step once <paramref name="seconds"/> of game time (or real time) have passed.</summary>
    public Task Delay(float seconds, bool scaled = true, CancellationToken cancellationToken = default)
    {
        if (float.IsNaN(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Delay must be zero or positive.");
        if (seconds == 0f) return Immediate(cancellationToken);
        Func<double> clock = scaled ? () => _time.TimeAsDouble : () => _time.UnscaledTimeAsDouble;
        var due = clock() + seconds - Tolerance;
        return Wait(() => clock() >= due, FramePhase.PostUpdate, cancellationToken);
    }

    /// <summary>Resumes once <paramref name="condition"/> holds: at once if it already does, else checked once a frame in <paramref name="phase"/>.</summary>
    public Task WaitUntil(Func<bool> condition, FramePhase phase = FramePhase.PostUpdate, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        ValidatePhase(phase);
        if (cancellationToken.IsCancellationRequested) return Task.FromCanceled(cancellationToken);
        var wait = new FrameWait(condition, cancellationToken);
        if (!wait.Poll()) Waits(phase).Add(wait);
        return wait.Task;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _postUpdate.Dispose();
        _lateUpdate.Dispose();
        if (SynchronizationContext.Current == _context)
            SynchronizationContext.SetSynchronizationContext(_previousContext);
    }

    private static Task Immediate(CancellationToken cancellationToken) =>
        cancellationToken.IsCancellationRequested ? Task.FromCanceled(cancellationToken) : Task.CompletedTask;

    private static void ValidatePhase(FramePhase phase)
    {
        if (phase is not (FramePhase.PostUpdate or FramePhase.LateUpdate))
            throw new ArgumentOutOfRangeException(nameof(phase), phase, "Waits resume in the update or the late-update step.");
    }

    private Task Wait(Func<bool> isDue, FramePhase phase, CancellationToken cancellationToken)
    {
        ValidatePhase(phase);
        if (cancellationToken.IsCancellationRequested) return Task.FromCanceled(cancellationToken);
        var wait = new FrameWait(isDue, cancellationToken);
        Waits(phase).Add(wait);
        return wait.Task;
    }

    private List<FrameWait> Waits(FramePhase phase) => phase == FramePhase.LateUpdate ? _lateUpdateWaits : _postUpdateWaits;

    private void RunPostUpdate()
    {
        _context.RunPending();
        Poll(_postUpdateWaits);
    }

    private static void Poll(List<FrameWait> waits)
    {
        // Resumed flows run inline and may add waits; those sit past the counted ones and wait for the next frame.
        var count = waits.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var wait = waits[i];
            if (!wait.Poll()) waits[kept++] = wait;
        }
        waits.RemoveRange(kept, count - kept);
    }
}
