using System.Numerics;

namespace Engine.Animation;

/// <summary>Keys of one placement value of a child of the director's object, in time order.</summary>
public sealed class TimelineTrack
{
    /// <summary>Slash-separated path of child names below the director's object; empty: the object itself.</summary>
    public string Target { get; set; } = "";

    public TimelineProperty Property { get; set; }

    public TimelineInterpolation Interpolation { get; set; }

    public List<TimelineKey> Keys { get; set; } = [];

    /// <summary>The value at <paramref name="time"/>: held before the first key and after the last.</summary>
    public Vector3 Evaluate(float time)
    {
        if (Keys.Count == 0) throw new InvalidOperationException($"The timeline track of '{Target}' has no keys.");
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (var i = 1; i < Keys.Count; i++)
        {
            var next = Keys[i];
            if (time > next.Time) continue;
            var previous = Keys[i - 1];
            var span = next.Time - previous.Time;
            var u = span <= 0f ? 1f : (time - previous.Time) / span;
            if (Interpolation == TimelineInterpolation.Smooth) u = u * u * (3f - 2f * u);
            return Vector3.Lerp(previous.Value, next.Value, u);
        }
        return Keys[^1].Value;
    }
}
