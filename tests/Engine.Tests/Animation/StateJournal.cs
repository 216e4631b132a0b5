/*
 * Appends each enter, update and exit callback as text to a list the caller owns, so instances
 * given the same list reveal their relative order, while each instance counts just its own
 * updates.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>Writes every callback of its state into a shared journal.</summary>
internal sealed class StateJournal(List<string> journal) : StateBehaviour
{
    public int Updates { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => journal.Add($"{state.Name}:enter");

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        Updates++;
        journal.Add($"{state.Name}:update({Updates})");
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => journal.Add($"{state.Name}:exit");
}
