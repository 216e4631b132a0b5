/*
 * Turns a controller's names into array indices, so conditions and transitions need no name
 * lookups, and throws on inconsistent data. Build works in dependency order: parameters, then
 * states, then the transitions that refer to both. The stored indices point into Parameters,
 * Values and States, so the order of those arrays must not change afterwards. Values and the
 * behaviour copies are made for each Build, while the parameter and state data objects stay shared
 * with the controller.
 */
namespace Engine.Animation;

/// <summary>One animator's working copy of a controller, checked once, with names resolved to indices.</summary>
internal sealed class AnimatorRuntime
{
    public required AnimatorRuntimeState[] States { get; init; }

    public required Dictionary<int, int> StateByHash { get; init; }

    public required AnimatorParameter[] Parameters { get; init; }

    /// <summary>
    /// Runs parallel to Parameters: one index serves both arrays.
    /// </summary>
    public required AnimatorParameterValue[] Values { get; init; }

    public required Dictionary<int, int> ParameterById { get; init; }

    public required AnimatorRuntimeTransition[] AnyState { get; init; }

    public required int DefaultState { get; init; }

    /// <summary>A controller with a dangling name or an impossible test throws here, naming it.</summary>
    public static AnimatorRuntime Build(AnimatorController c)
    {
        string Fault(string what) => $"Animator controller '{c.Name}': {what}.";
        // Index 0 is the fallback default state, so at least one state must exist.
        if (c.States.Count == 0) throw new InvalidOperationException(Fault("it has no states"));
        var parameters = c.Parameters.ToArray();
        var parameterById = new Dictionary<int, int>();
        var values = new AnimatorParameterValue[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            // Keys are hashes, so two different names that hash alike are refused too.
            if (!parameterById.TryAdd(Animator.StringToHash(p.Name), i)) throw new InvalidOperationException(Fault($"the parameter '{p.Name}' is listed twice"));
            // Fills every form whatever the type; the cast truncates, so 2.7 gives Number 2.7,
            // Whole 2 and Flag true.
            values[i] = new AnimatorParameterValue { Number = p.Default, Whole = (int)p.Default, Flag = p.Default != 0f };
        }
        var states = new AnimatorRuntimeState[c.States.Count];
        var stateByHash = new Dictionary<int, int>();
        for (var i = 0; i < states.Length; i++)
        {
            var s = c.States[i];
            // The negated test also refuses NaN, which a plain "<= 0" would let through.
            if (!(s.Length > 0f)) throw new InvalidOperationException(Fault($"the state '{s.Name}' needs a positive length"));
            if (!stateByHash.TryAdd(Animator.StringToHash(s.Name), i)) throw new InvalidOperationException(Fault($"the state '{s.Name}' is listed twice"));
            if (s.Events.Exists(e => e.Time is < 0f or > 1f)) throw new InvalidOperationException(Fault($"the events of '{s.Name}' must lie at normalised times 0..1"));
            // The sort is stable and makes a new array: events at equal times keep their listed
            // order, and the controller's list is untouched.
            states[i] = new AnimatorRuntimeState(s, [.. s.Behaviours.Select(b => b.CopyForAnimator())], [.. s.Events.OrderBy(e => e.Time)]);
        }
        int StateIndex(string name) =>
            stateByHash.TryGetValue(Animator.StringToHash(name), out var index) ? index : throw new InvalidOperationException(Fault($"no state '{name}'"));
        AnimatorRuntimeCondition Condition(AnimatorCondition k)
        {
            if (!parameterById.TryGetValue(Animator.StringToHash(k.Parameter), out var p)) throw new InvalidOperationException(Fault($"no parameter '{k.Parameter}'"));
            var flag = parameters[p].Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
            var flagMode = k.Mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot;
            // Flags pair only with If and IfNot, numbers only with the other modes: Greater on a
            // Bool throws, and so does If on a Float.
            if (flag != flagMode) throw new InvalidOperationException(Fault($"'{k.Mode}' does not test the {parameters[p].Type} parameter '{k.Parameter}'"));
            return new AnimatorRuntimeCondition(p, k.Mode, k.Threshold);
        }
        var any = new List<AnimatorRuntimeTransition>();
        var from = states.Select(_ => new List<AnimatorRuntimeTransition>()).ToArray();
        foreach (var t in c.Transitions)
        {
            // With neither, nothing would hold the transition back.
            if (t.Conditions.Count == 0 && !t.HasExitTime)
                throw new InvalidOperationException(Fault($"the transition to '{t.To}' needs a condition or an exit time"));
            // Resolved after the state loop, so a transition may lead to a state listed later.
            var runtime = new AnimatorRuntimeTransition(t, StateIndex(t.To), [.. t.Conditions.Select(Condition)]);
            if (t.From is null) any.Add(runtime);
            else from[StateIndex(t.From)].Add(runtime);
        }
        // Filling the lists in controller order keeps each state's transitions in priority order.
        for (var i = 0; i < states.Length; i++)
            states[i].Transitions = [.. from[i]];
        return new AnimatorRuntime
        {
            States = states,
            StateByHash = stateByHash,
            Parameters = parameters,
            Values = values,
            ParameterById = parameterById,
            AnyState = [.. any],
            DefaultState = c.DefaultState is null ? 0 : StateIndex(c.DefaultState),
        };
    }
}
