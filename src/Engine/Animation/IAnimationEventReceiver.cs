namespace Engine.Animation;

/// <summary>A component on an animator's object that hears the events of its states.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(Animator animator, AnimationEvent animationEvent);
}
