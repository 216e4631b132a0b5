namespace Engine.Randomness;

/// <summary>A <see cref="IRandomSource"/> over <see cref="Random"/>.</summary>
public sealed class SystemRandomSource(Random random) : IRandomSource
{
    // Unit values are steps of 2^-24 so both 0 and 1 can come up, each as likely as any other step.
    private const int UnitSteps = 1 << 24;

    public int NextInt(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    public float NextUnit() => random.Next(0, UnitSteps + 1) / (float)UnitSteps;
}
