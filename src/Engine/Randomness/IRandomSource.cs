namespace Engine.Randomness;

/// <summary>Where <see cref="EngineRandom"/> draws its numbers from.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); callers ensure max &gt; min.</summary>
    int NextInt(int minInclusive, int maxExclusive);

    /// <summary>A uniform value in [0, 1], both ends included.</summary>
    float NextUnit();
}
