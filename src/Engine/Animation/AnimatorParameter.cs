namespace Engine.Animation;

/// <summary>A named value of a controller that transitions test.</summary>
public sealed class AnimatorParameter
{
    public string Name { get; set; } = "";

    public AnimatorParameterType Type { get; set; }

    /// <summary>The starting value; for bools and triggers, non-zero is set.</summary>
    public float Default { get; set; }
}
