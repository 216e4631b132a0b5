namespace Engine.Animation;

/// <summary>A state as one animator runs it: its own behaviour copies and its events in time order.</summary>
internal sealed class AnimatorRuntimeState(AnimatorState data, StateBehaviour[] behaviours, AnimationEvent[] events)
{
    public AnimatorState Data { get; } = data;

    public int Hash { get; } = Animator.StringToHash(data.Name);

    public StateBehaviour[] Behaviours { get; } = behaviours;

    public AnimationEvent[] Events { get; } = events;

    public AnimatorRuntimeTransition[] Transitions { get; set; } = [];
}
