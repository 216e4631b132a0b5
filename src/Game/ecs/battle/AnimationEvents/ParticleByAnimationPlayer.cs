using Engine.Scenes;
using Game.App.Effects;

namespace Korvane;

/// <summary>Restarts an effect of the view in place after its delay.</summary>
public sealed class ParticleByAnimationPlayer : ParticlePlayTrigger
{
    public float delay;
    public ParticleHandler? particleHandler;

    protected override async Task Play(CancellationToken token)
    {
        if (!await WaitOwnDelay(delay, token)) return;
        // The view may have gone during the wait.
        if (SceneObject.IsGone() || particleHandler.IsGone()) return;
        particleHandler!.Clear();
        particleHandler.Stop();
        particleHandler.Play();
    }
}
