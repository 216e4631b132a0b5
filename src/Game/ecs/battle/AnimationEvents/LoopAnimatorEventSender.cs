using Engine.Animation;

namespace Korvane;

/// <summary>
/// On a looping state: sends its key <see cref="frequency"/> times per cycle, the first after 1/frequency of a cycle,
/// never at entry; at most one event per update, so a skipped cycle is caught up on the next update.
/// </summary>
public sealed class LoopAnimatorEventSender : StateBehaviour
{
    public string key = "";
    public float frequency = 1f;
    private int _currentLoopIndex;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => _currentLoopIndex = 0;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        var due = (int)MathF.Floor(state.NormalizedTime * frequency);
        if (due <= _currentLoopIndex) return;
        AnimatorEventDispatch.Send(animator, key);
        _currentLoopIndex++;
    }
}
