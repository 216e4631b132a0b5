namespace Game.Ai;

public interface IExecutableState : IState
{
    /// <summary>One tick; false asks the layer to stop this behaviour.</summary>
    bool Process(float deltaTime);
}
