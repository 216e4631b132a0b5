namespace ThirdParty.StateMachine.States;

/// <summary>A state that takes a payload before it is entered.</summary>
public interface IPayloadableState<T>
{
    void Configure(T payload);
}
