namespace Game.Ai;

/// <summary>Root of the behaviour-state family; a state may be neither enterable nor executable and still block.</summary>
public interface IState
{
}
