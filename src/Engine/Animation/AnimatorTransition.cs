namespace Engine.Animation;

/// <summary>A change of state, taken at once (no blending) when every condition holds and any exit time has passed.</summary>
public sealed class AnimatorTransition
{
    /// <summary>The state it leaves; null: any state.</summary>
    public string? From { get; set; }

    public string To { get; set; } = "";

    public List<AnimatorCondition> Conditions { get; set; } = [];

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the state it leaves from which it may fire.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For an any-state transition: whether it may restart the state it leads to while that state plays.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition { Parameter = parameter, Mode = mode, Threshold = threshold });
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }
}
