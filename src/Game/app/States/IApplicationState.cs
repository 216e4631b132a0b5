/*
 * Limits the application state machine to its own kind of states.
 */
using ThirdParty.StateMachine.States;

namespace Game.App.States;

public interface IApplicationState : IState
{
}
