namespace Engine.Animation;

/// <summary>A named event at a normalised time of a state (0..1), with an optional argument.</summary>
public sealed class AnimationEvent
{
    public float Time { get; set; }

    public string Name { get; set; } = "";

    public string? StringParameter { get; set; }

    public float FloatParameter { get; set; }

    public int IntParameter { get; set; }
}
