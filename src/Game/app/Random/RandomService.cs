namespace Game.App.Random;

public sealed class RandomService : IRandomService
{
    private const int SeedMinInclusive = -2147483647;
    private const int SeedMaxExclusive = 2147483646;

    private System.Random _random;

    /// <summary>A service on a fresh seed, different on every run.</summary>
    public RandomService()
        : this(DrawSeed(new System.Random()))
    {
    }

    public RandomService(int seed)
    {
        InitialSeed = seed;
        _random = new System.Random(seed);
    }

    public int InitialSeed { get; set; }

    public float Value => (float)_random.NextDouble();

    /// <summary>
    /// <paramref name="minInclusive"/> itself when the range is empty, as the engine's global random does,
    /// so a configured range whose maximum lies below its minimum gives the minimum.
    /// </summary>
    public int Random(int minInclusive, int maxExclusive) =>
        maxExclusive < minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Random(float minInclusive, float maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * (float)_random.NextDouble();

    /// <summary>Restarts the stream from <paramref name="seed"/>; <see cref="InitialSeed"/> keeps its value.</summary>
    public void UpdateSeed(int seed) => _random = new System.Random(seed);

    public IRandomService CreateSubService() => new RandomService(DrawSeed(_random));

    private static int DrawSeed(System.Random random) => random.Next(SeedMinInclusive, SeedMaxExclusive);
}
