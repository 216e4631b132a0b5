/*
 * Lets a test signal a pause (true) or a resume (false) by hand, reaching current subscribers
 * before the call returns.
 */
using Game.App.Launch;
using R3;

namespace Game.Tests.Launch;

internal sealed class ManualPauseSource : IApplicationPauseSource
{
    private readonly Subject<bool> _paused = new();

    public Observable<bool> OnApplicationPause => _paused;

    public void Pause() => _paused.OnNext(true);

    public void Resume() => _paused.OnNext(false);
}
