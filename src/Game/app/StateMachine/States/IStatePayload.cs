namespace ThirdParty.StateMachine.States;

/// <summary>Marks the payload types of payloadable states.</summary>
public interface IStatePayload;
