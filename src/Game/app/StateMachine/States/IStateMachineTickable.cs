/*
 * Lets an owner advance a state machine step by step through Tick.
 */
namespace ThirdParty.StateMachine.States;

public interface IStateMachineTickable<T> where T : IState
{
    void Tick();
}
