using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai;

/// <summary>
/// One layer: entries sorted strongest first and at most one active behaviour. While one is active, only
/// entries whose executable priority is above it are asked, besides the active one itself.
/// </summary>
public sealed class SubStateMachine : IAiStateMachine
{
    private static readonly Comparison<SortedElement<ExecuteData>> HighestFirst = (a, b) => b.Priority.CompareTo(a.Priority);

    private readonly List<SortedElement<ExecuteData>> _states = [];
    private BehaviourCasts? _actualBehaviour;

    public string ActualStateName => _actualBehaviour?.BehaviourState.Name ?? string.Empty;

    internal BehaviourCasts? ActualBehaviour => _actualBehaviour;

    public void OnTick(float deltaTime) => Process(deltaTime);

    public void PutAction(short layer, int priority, (IBehaviourCheckTrigger Trigger, IBehaviourState State) data) =>
        PutAction(priority, priority, data);

    public void PutAction(int selectionPriority, int executablePriority, (IBehaviourCheckTrigger Trigger, IBehaviourState State) data)
    {
        var casts = new BehaviourCasts(executablePriority, data.State);
        _states.Add(new SortedElement<ExecuteData>(selectionPriority, new ExecuteData(data.Trigger, casts)));
        _states.Sort(HighestFirst);
    }

    public void Process(float deltaTime)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            var entry = _states[i].Data;
            var handler = entry.Handler;
            var active = _actualBehaviour;
            if (active is not null && active != handler && active.ExecutablePriority >= handler.ExecutablePriority) continue;
            var should = entry.ExecuteTrigger.ShouldProcessState();
            if (active == handler)
            {
                if (!should) StopActualBehaviour();
                continue;
            }
            if (!should) continue;
            StopActualBehaviour();
            _actualBehaviour = handler;
            if (handler.IsEnterableState) handler.EnterState!.Enter();
            break;
        }

        var running = _actualBehaviour;
        if (running is { IsExecutableState: true } && !running.ExecutableState!.Process(deltaTime)) StopActualBehaviour();
    }

    public void StopActualBehaviour()
    {
        var active = _actualBehaviour;
        if (active is null) return;
        if (active.IsEnterableState) active.EnterState!.Exit();
        _actualBehaviour = null;
    }

    /// <summary>Disposes the triggers and the states, so nothing keeps listening for a gone battler; the active behaviour is neither exited nor forgotten.</summary>
    public void Dispose()
    {
        foreach (var state in _states)
        {
            state.Data.ExecuteTrigger.Dispose();
            state.Data.Handler.BehaviourState.Dispose();
        }
        _states.Clear();
    }
}
