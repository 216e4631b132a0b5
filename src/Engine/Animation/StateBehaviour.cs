namespace Engine.Animation;

/// <summary>
/// Code attached to a state of a controller. Each animator works on its own copy (made when the controller is
/// assigned), so fields may hold per-animator state.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state) { }

    /// <summary>Every animator update while the state plays, after its events.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state) { }

    internal StateBehaviour CopyForAnimator() => (StateBehaviour)MemberwiseClone();
}
