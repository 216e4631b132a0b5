namespace Game.App.Random;

/// <summary>A seeded stream of random numbers; equal seeds and equal calls give equal results.</summary>
public interface IRandomService
{
    int InitialSeed { get; }

    /// <summary>A value in [0, 1); narrowing to single precision can make it exactly 1.</summary>
    float Value { get; }

    /// <summary>A whole number in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    int Random(int minInclusive, int maxExclusive);

    float Random(float minInclusive, float maxInclusive);

    void UpdateSeed(int seed);

    /// <summary>A child service seeded from this stream, so children made in a fixed order are reproducible.</summary>
    IRandomService CreateSubService();
}
