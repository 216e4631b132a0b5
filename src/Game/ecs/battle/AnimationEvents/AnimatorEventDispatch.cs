using Engine.Animation;
using Korvane.Battlers.Sounds;

namespace Korvane;

/// <summary>Where the state behaviours send a key: the particle listener first, then the sound listener, each when the animator's object has one.</summary>
internal static class AnimatorEventDispatch
{
    public static void Send(Animator animator, string key)
    {
        animator.SceneObject.Get<ParticleAnimationListener>()?.OnTrigger(key);
        animator.SceneObject.Get<SoundAnimationListener>()?.OnTrigger(key);
    }
}
