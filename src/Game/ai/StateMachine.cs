using System.Globalization;
using System.Text;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai;

/// <summary>The layered behaviour machine of one battler: independent layers, visited in the order their keys first came.</summary>
public sealed class StateMachine : IAiStateMachine
{
    // Nothing is removed before Dispose, so the map keeps its insertion order: the visiting order.
    private readonly Dictionary<short, SubStateMachine> _states = [];

    public string ActualStateName
    {
        get
        {
            var text = new StringBuilder();
            foreach (var (key, layer) in _states)
                text.AppendFormat(CultureInfo.InvariantCulture, "{0} : {1}\n", key, layer.ActualStateName);
            return text.ToString();
        }
    }

    public void OnTick(float deltaTime)
    {
        foreach (var layer in _states.Values) layer.Process(deltaTime);
    }

    public void PutAction(short layer, int priority, (IBehaviourCheckTrigger Trigger, IBehaviourState State) data) =>
        PutAction(layer, priority, priority, data);

    public void PutAction(short layer, int selectionPriority, int executablePriority, (IBehaviourCheckTrigger Trigger, IBehaviourState State) data)
    {
        if (!_states.TryGetValue(layer, out var subStateMachine))
        {
            subStateMachine = new SubStateMachine();
            _states.Add(layer, subStateMachine);
        }
        subStateMachine.PutAction(selectionPriority, executablePriority, data);
    }

    public void Dispose()
    {
        foreach (var layer in _states.Values) layer.Dispose();
        _states.Clear();
    }
}
