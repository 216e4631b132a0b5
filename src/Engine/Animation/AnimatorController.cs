namespace Engine.Animation;

/// <summary>
/// An animator's state machine as data: parameters, states and transitions. Loads from a JSON data file
/// (<c>AssetCatalog.LoadData&lt;AnimatorController&gt;</c>) or is built in code; one controller serves many animators.
/// </summary>
public sealed class AnimatorController
{
    public string Name { get; set; } = "Controller";

    /// <summary>The state an animator starts in; null: the first state.</summary>
    public string? DefaultState { get; set; }

    public List<AnimatorParameter> Parameters { get; set; } = [];

    public List<AnimatorState> States { get; set; } = [];

    /// <summary>In priority order; any-state transitions are tried before those of the current state.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = [];

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        Parameters.Add(new AnimatorParameter { Name = name, Type = type, Default = defaultValue });
        return this;
    }

    public AnimatorState AddState(string name, float length = 1f, bool loop = false, string? pose = null)
    {
        var state = new AnimatorState { Name = name, Length = length, Loop = loop, Pose = pose };
        States.Add(state);
        return state;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        var transition = new AnimatorTransition { From = from, To = to };
        Transitions.Add(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition { To = to };
        Transitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => States.Find(s => s.Name == name);
}
