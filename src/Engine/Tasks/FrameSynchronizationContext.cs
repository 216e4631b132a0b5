using Engine.Diagnostics;

namespace Engine.Tasks;

/// <summary>
/// The main thread's synchronization context: whatever is posted to it, from any thread, runs on the main
/// thread when the frame scheduler drains it.
/// </summary>
internal sealed class FrameSynchronizationContext(Thread mainThread) : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_queue)
            _queue.Enqueue((d, state));
    }

    // Running it on the caller's thread would break the one-thread rule, and blocking a worker on the frame is a deadlock waiting to happen.
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (Thread.CurrentThread != mainThread)
            throw new NotSupportedException("Only the main thread may send to the frame context; post instead.");
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before the call; what those callbacks post waits for the next frame.</summary>
    public void RunPending()
    {
        int count;
        lock (_queue)
            count = _queue.Count;
        for (var i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) work;
            lock (_queue)
                work = _queue.Dequeue();
            try
            {
                work.Callback(work.State);
            }
            catch (Exception ex)
            {
                // A posted callback that throws (an async void method's fault, say) has nowhere else to go.
                Log.Exception(ex);
            }
        }
    }
}
