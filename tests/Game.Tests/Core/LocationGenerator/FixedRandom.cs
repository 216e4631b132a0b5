using Game.App.Random;

namespace Game.Tests.Core.LocationGenerator;

/// <summary>A stream that always draws <see cref="Fixed"/> and the bottom of every range; its children are itself, and it counts its draws.</summary>
internal sealed class FixedRandom(float value) : IRandomService
{
    public float Fixed { get; set; } = value;

    public int Draws { get; private set; }

    public int InitialSeed => 0;

    public float Value
    {
        get
        {
            Draws++;
            return Fixed;
        }
    }

    public int Random(int minInclusive, int maxExclusive)
    {
        Draws++;
        return minInclusive;
    }

    public float Random(float minInclusive, float maxInclusive)
    {
        Draws++;
        return minInclusive;
    }

    public void UpdateSeed(int seed)
    {
    }

    public IRandomService CreateSubService()
    {
        Draws++;
        return this;
    }
}
