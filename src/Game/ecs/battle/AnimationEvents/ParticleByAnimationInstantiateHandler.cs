using Engine.Scenes;
using Game.App.Effects;

namespace Korvane;

/// <summary>
/// After its delay, clones its own object as a free-standing effect where it stands now and starts it, so the effect
/// outlives the view; the clone's particle handler removes it once it has stopped.
/// </summary>
public sealed class ParticleByAnimationInstantiateHandler : ParticlePlayTrigger
{
    public float delay;

    protected override async Task Play(CancellationToken token)
    {
        if (!await WaitOwnDelay(delay, token)) return;
        if (SceneObject.IsGone()) return;
        var copy = SceneObject.Instantiate(SceneObject, Transform.Position, Transform.Rotation);
        copy.SetActive(true);
        if (copy.Get<ParticleHandler>() is not { } handler)
        {
            // A copy that nothing would ever remove is not left behind.
            SceneObject.Destroy(copy);
            throw new InvalidOperationException($"The effect '{Name}' has no particle handler to start on its copy.");
        }
        handler.Clear();
        handler.Stop();
        handler.Play();
    }
}
