using Engine.Randomness;

namespace Engine.Tests.Randomness;

/// <summary>A source that gives a set unit value and the top of every integer range.</summary>
public sealed class ScriptedSource(float unit) : IRandomSource
{
    public int IntCalls { get; private set; }

    public int NextInt(int minInclusive, int maxExclusive)
    {
        IntCalls++;
        return maxExclusive - 1;
    }

    public float NextUnit() => unit;
}
