namespace Game.Ai;

/// <summary>The entry condition of a behaviour; it may write the blackboard while it is asked.</summary>
public interface IBehaviourCheckTrigger : IDisposable
{
    bool ShouldProcessState();
}
