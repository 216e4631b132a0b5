/*
 * Switches to a state chosen by its type; a payload is handed over before the state is entered.
 */
namespace ThirdParty.StateMachine.States;

public interface IStateMachine<T> where T : IState
{
    void Enter<TState>() where TState : T;

    void Enter<TState, TPayload>(TPayload payload)
        where TState : T, IPayloadableState<TPayload>
        where TPayload : IStatePayload;
}
