using Engine.Animation;
using Engine.Scenes;

namespace Engine.Tests.Animation;

/// <summary>A receiver on the animator's object that keeps the events it heard.</summary>
public sealed class EventRecorder : Component, IAnimationEventReceiver
{
    public List<AnimationEvent> Heard { get; } = [];

    public void OnAnimationEvent(Animator animator, AnimationEvent animationEvent) => Heard.Add(animationEvent);
}
