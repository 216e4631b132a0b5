using Engine.Animation;

namespace Korvane;

/// <summary>On a state of a view's animator: sends its key to the view's effect listeners when the state is entered.</summary>
public sealed class AnimatorEventSender : StateBehaviour
{
    public string key = "";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => AnimatorEventDispatch.Send(animator, key);
}
