/*
 * Enter runs when a layer activates the state, Exit when it stops it.
 */
namespace Game.Ai;

public interface IEnterState : IState
{
    void Enter();

    void Exit();
}
