namespace ThirdParty.StateMachine.States;

/// <summary>A state that its owner drives every frame.</summary>
public interface IProcessableState
{
    void Process();
}
