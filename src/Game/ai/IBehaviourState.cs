/*
 * Adds a name for the machine's status text and disposal with its layer.
 */
namespace Game.Ai;

public interface IBehaviourState : IState, IDisposable
{
    string Name { get; }
}
