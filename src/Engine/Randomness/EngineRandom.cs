using System.Numerics;

namespace Engine.Randomness;

/// <summary>
/// The engine's global random numbers, unseeded, as any game code expects to find them.
/// Tests pin the sequence with <see cref="Seed"/> or <see cref="UseSource"/>.
/// </summary>
public static class EngineRandom
{
    // One shared generator, as game code expects of an engine; Random.Shared is thread-safe, so any thread may draw.
    private static IRandomSource _source = new SystemRandomSource(Random.Shared);

    /// <summary>A value in [0, 1], both ends included.</summary>
    public static float Value => _source.NextUnit();

    /// <summary>A point inside the unit circle, edge included.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            var angle = _source.NextUnit() * MathF.Tau;
            // The square root spreads points evenly over the area instead of bunching them at the centre.
            var radius = MathF.Sqrt(_source.NextUnit());
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    /// <summary>A point on the surface of the unit sphere.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            var z = _source.NextUnit() * 2f - 1f;
            var angle = _source.NextUnit() * MathF.Tau;
            var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        }
    }

    /// <summary>An integer in [min, max); <paramref name="minInclusive"/> itself when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _source.NextInt(minInclusive, maxExclusive);

    /// <summary>A value between <paramref name="minInclusive"/> and <paramref name="maxInclusive"/>, both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        double unit = _source.NextUnit();
        // Weighting both ends lands exactly on min at 0 and on max at 1, and cannot overflow on wide ranges.
        var value = (float)((1d - unit) * minInclusive + unit * maxInclusive);
        return Math.Clamp(value, MathF.Min(minInclusive, maxInclusive), MathF.Max(minInclusive, maxInclusive));
    }

    /// <summary>Makes the sequence repeatable from <paramref name="seed"/> until the handle is disposed.</summary>
    public static IDisposable Seed(int seed) => UseSource(new SystemRandomSource(new Random(seed)));

    /// <summary>Draws from <paramref name="source"/> until the handle is disposed, then goes back to the previous source.</summary>
    public static IDisposable UseSource(IRandomSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var previous = _source;
        _source = source;
        return new Restore(previous);
    }

    private sealed class Restore(IRandomSource previous) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            _source = previous;
        }
    }
}
