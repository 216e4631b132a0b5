/*
 * A state as its machine drives it: Exit ends the old one before Enter starts the next.
 */
namespace ThirdParty.StateMachine.States;

public interface IState
{
    void Enter();

    void Exit();
}
