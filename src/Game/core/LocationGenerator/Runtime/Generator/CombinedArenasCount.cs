using Game.App.Random;

namespace LocationGenerator.Runtime.Generator;

/// <summary>A weighted number of combined rooms; carried for designers.</summary>
public sealed class CombinedArenasCount : IWeightable
{
    public int combinedRoomsCount;

    public float weight;

    public float Weight => weight;
}
