using LocationGenerator.Shared.Interfaces;

namespace LocationGenerator.Runtime.Generator;

/// <summary>The catalogues of the biomes, 1 and 2.</summary>
public interface IBiomConfigProvider
{
    /// <summary>The catalogue of that biome; none for any other identifier.</summary>
    IGeneratorConfigProvider? GetConfigs(int id);

    IViewProvider? GetViews(int id);

    /// <summary>The configuration with that identifier, biome 1 searched first.</summary>
    IRoomPartInfoProvider? GetConfig(string guid);

    /// <summary>The view keys of every configuration of both biomes; one in both keeps biome 2's.</summary>
    Dictionary<IRoomPartInfoProvider, List<string>> AllViews { get; }
}
