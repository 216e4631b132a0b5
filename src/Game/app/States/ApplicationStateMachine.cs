/*
 * Binds the generic state machine to application states; all its behaviour is inherited.
 */
using ThirdParty.StateMachine;

namespace Game.App.States;

public sealed class ApplicationStateMachine : StateMachine<IApplicationState>
{
}
