/*
 * Sorts the keys once at construction, so an evaluation can walk them in time order and blend the
 * pair around the requested time.
 */
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Colour over 0..1, straight between keys, held at the first and last key outside them.</summary>
public sealed class ColorGradient
{
    private readonly GradientKey[] _keys;

    public ColorGradient(params IEnumerable<GradientKey> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        // The sort is stable, so keys sharing a time keep their given order and form a hard step.
        _keys = [.. keys.OrderBy(k => k.Time)];
        if (_keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
    }

    public IReadOnlyList<GradientKey> Keys => _keys;

    public Color Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            var to = _keys[i];
            if (time > to.Time) continue;
            var from = _keys[i - 1];
            // The checks above leave from.Time < time <= to.Time, so the divisor is not zero; keys
            // at 0.2 and 0.6 give 0.25 at 0.3.
            var t = (time - from.Time) / (to.Time - from.Time);
            return new Color(Lerp(from.Color.R, to.Color.R, t), Lerp(from.Color.G, to.Color.G, t), Lerp(from.Color.B, to.Color.B, t), Lerp(from.Color.A, to.Color.A, t));
        }
        return _keys[^1].Color;
    }

    private static byte Lerp(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
