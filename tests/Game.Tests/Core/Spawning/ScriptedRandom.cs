using Game.App.Random;

namespace Game.Tests.Core.Spawning;

/// <summary>A stream that draws the given values in turn, then the last one again; whole numbers come from the bottom of their range.</summary>
internal sealed class ScriptedRandom(params float[] values) : IRandomService
{
    private int _next;

    public int InitialSeed => 0;

    public float Value => values[Math.Min(_next++, values.Length - 1)];

    public int Random(int minInclusive, int maxExclusive) => minInclusive;

    public float Random(float minInclusive, float maxInclusive) => minInclusive;

    public void UpdateSeed(int seed)
    {
    }

    public IRandomService CreateSubService() => this;
}
