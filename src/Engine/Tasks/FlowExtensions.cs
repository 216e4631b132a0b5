using Engine.Diagnostics;

namespace Engine.Tasks;

public static class FlowExtensions
{
    /// <summary>
    /// Lets a flow run on unawaited: cancellation ends it quietly, any other fault is logged once.
    /// Call on the main thread so the check runs there too.
    /// </summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted) Report(task);
        else task.GetAwaiter().UnsafeOnCompleted(() => Report(task));
    }

    /// <summary>Awaits <paramref name="task"/> and answers whether it was cancelled; other faults still throw.</summary>
    public static async Task<bool> SuppressCancellationThrow(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        try
        {
            await task;
            return false;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
    }

    private static void Report(Task task)
    {
        if (!task.IsFaulted) return;
        foreach (var exception in task.Exception!.InnerExceptions)
        {
            if (exception is not OperationCanceledException) Log.Exception(exception);
        }
    }
}
