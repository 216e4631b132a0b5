namespace Engine.Tasks;

/// <summary>One pending wait of the frame scheduler: a task that ends when its check first passes or it is cancelled.</summary>
internal sealed class FrameWait
{
    // Continuations run inline on completion so that a flow resumes in the phase that polled its wait.
    private readonly TaskCompletionSource _completion = new();
    private readonly Func<bool> _isDue;
    private readonly CancellationTokenRegistration _cancellation;

    public FrameWait(Func<bool> isDue, CancellationToken cancellationToken)
    {
        _isDue = isDue;
        if (cancellationToken.CanBeCanceled)
            _cancellation = cancellationToken.Register(
                static (state, token) => ((TaskCompletionSource)state!).TrySetCanceled(token), _completion);
    }

    public Task Task => _completion.Task;

    /// <summary>Checks the wait once; true when it has ended and can be dropped.</summary>
    public bool Poll()
    {
        if (_completion.Task.IsCompleted) return true;
        bool due;
        try
        {
            due = _isDue();
        }
        catch (Exception ex)
        {
            // A failing condition fails the wait, and with it the awaiting flow.
            _cancellation.Dispose();
            _completion.TrySetException(ex);
            return true;
        }
        if (!due) return false;
        _cancellation.Dispose();
        _completion.TrySetResult();
        return true;
    }
}
