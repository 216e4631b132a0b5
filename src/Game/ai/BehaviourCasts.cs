namespace Game.Ai;

/// <summary>A behaviour state with its optional faces looked up once, so a tick does no type tests.</summary>
public sealed class BehaviourCasts
{
    public BehaviourCasts(int executablePriority, IBehaviourState behaviourState)
    {
        ExecutablePriority = executablePriority;
        BehaviourState = behaviourState;
        ExecutableState = behaviourState as IExecutableState;
        EnterState = behaviourState as IEnterState;
        IsExecutableState = ExecutableState is not null;
        IsEnterableState = EnterState is not null;
    }

    public int ExecutablePriority { get; }

    public IBehaviourState BehaviourState { get; }

    public IExecutableState? ExecutableState { get; }

    public IEnterState? EnterState { get; }

    public bool IsExecutableState { get; }

    public bool IsEnterableState { get; }
}
