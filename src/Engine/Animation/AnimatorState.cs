using Newtonsoft.Json;

namespace Engine.Animation;

/// <summary>A state of a controller: its length, looping, pose, root motion and events.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    /// <summary>Seconds of one play through.</summary>
    public float Length { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>The pose the object's <see cref="IPoseHook"/> gives it in this state; null for none.</summary>
    public string? Pose { get; set; }

    /// <summary>Scale of the pose's motion; 1 is its natural size.</summary>
    public float Amplitude { get; set; } = 1f;

    /// <summary>World units per second the state moves its object forward; 0: no root motion.</summary>
    public float RootMotionSpeed { get; set; }

    public List<AnimationEvent> Events { get; set; } = [];

    /// <summary>Attached in code; not part of the data file.</summary>
    [JsonIgnore]
    public List<StateBehaviour> Behaviours { get; } = [];

    public AnimatorState AddEvent(float normalizedTime, string name, string? text = null, float number = 0f, int whole = 0)
    {
        Events.Add(new AnimationEvent { Time = normalizedTime, Name = name, StringParameter = text, FloatParameter = number, IntParameter = whole });
        return this;
    }
}
