namespace Engine.Tweens;

/// <summary>
/// A value over time through keyframes, cubic Hermite between neighbours, held at the first and last
/// key's value outside their range.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(params IEnumerable<Keyframe> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = [.. keys.OrderBy(k => k.Time)];
        if (_keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>A flat curve from <paramref name="timeStart"/> to <paramref name="timeEnd"/>.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>A straight line between two points.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        var last = _keys[^1];
        if (time >= last.Time) return last.Value;

        // The first key later than time ends the segment; the clamps above keep it inside 1..Length-1.
        var lo = 1;
        var hi = _keys.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (_keys[mid].Time > time) hi = mid;
            else lo = mid + 1;
        }
        var from = _keys[lo - 1];
        var to = _keys[lo];
        var span = to.Time - from.Time;
        var s = (time - from.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * from.Value
            + (s3 - 2f * s2 + s) * from.OutTangent * span
            + (-2f * s3 + 3f * s2) * to.Value
            + (s3 - s2) * to.InTangent * span;
    }
}
