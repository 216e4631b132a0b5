using Engine.Randomness;

namespace Game.Tests.Rewards;

/// <summary>Hands out the given unit draws in order, then repeats the last.</summary>
internal sealed class DrawsFrom(params float[] units) : IRandomSource
{
    private int _next;

    public int NextInt(int minInclusive, int maxExclusive) => minInclusive;

    public float NextUnit() => units[Math.Min(_next++, units.Length - 1)];
}
