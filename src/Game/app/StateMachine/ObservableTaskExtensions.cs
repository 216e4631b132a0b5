using Engine.Hosting;
using Engine.Tasks;
using R3;

namespace Game.App.StateMachine;

public static class ObservableTaskExtensions
{
    /// <summary>
    /// Ends once <paramref name="observable"/> has given a value, checked once a frame in the update step, or
    /// when <paramref name="token"/> is cancelled; either way quietly, and the value is not passed on.
    /// </summary>
    public static async Task WaitTrigger<T>(this Observable<T> observable, FrameScheduler scheduler, CancellationToken token)
    {
        var handled = false;
        using var subscription = observable.Subscribe(_ => handled = true);
        try
        {
            await scheduler.WaitUntil(() => handled, FramePhase.PostUpdate, token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // A cancelled wait is simply over: the flows that wait here stop on their own token.
        }
    }
}
