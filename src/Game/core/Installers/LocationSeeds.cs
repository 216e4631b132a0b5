namespace GameParts.Core;

/// <summary>The level generator's base seeds, one drawn per start of the fight's scene.</summary>
public sealed class LocationSeeds
{
    public const string AssetKey = "LocationSeeds";

    public List<int> locationSeeds = [];
}
