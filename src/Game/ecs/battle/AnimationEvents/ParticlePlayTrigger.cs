using Engine.Scenes;
using Engine.Tasks;

namespace Korvane;

/// <summary>
/// A player of a view effect under one event key. A new request cancels the pending one, so a key that comes again
/// before the player's delay has run out restarts the wait and only the latest request plays.
/// </summary>
public abstract class ParticlePlayTrigger : Component
{
    public string eventName = "";
    private CancellationTokenSource _cts = new();

    public string EventName => eventName;

    /// <summary>Waits the player's own delay, then plays, unless the token is cancelled first.</summary>
    protected abstract Task Play(CancellationToken token);

    public async Task Play(float delay)
    {
        _cts.Cancel();
        _cts = new CancellationTokenSource();
        var token = _cts.Token;
        await SceneObject.Host.Tasks.Delay(delay, cancellationToken: token).SuppressCancellationThrow();
        if (token.IsCancellationRequested) return;
        await Play(token);
    }

    /// <summary>The shared first step of every player: its own delay in scaled game time; true when it ran out uncancelled.</summary>
    protected async Task<bool> WaitOwnDelay(float delay, CancellationToken token)
    {
        await SceneObject.Host.Tasks.Delay(delay, cancellationToken: token).SuppressCancellationThrow();
        return !token.IsCancellationRequested;
    }
}
