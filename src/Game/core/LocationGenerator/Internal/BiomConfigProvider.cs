/*
 * Puts two biome catalogues behind shared lookups by biome number, part identifier or
 * configuration object. Lookups by number or identifier query the catalogues afresh, while
 * AllViews keeps its first result, so later catalogue edits do not show in it.
 */
using LocationGenerator.Runtime.Generator;
using LocationGenerator.Shared.Interfaces;

namespace LocationGenerator.Internal;

/// <summary>The catalogues of biome 1 and biome 2. The merged view map is built once, on first use.</summary>
public sealed class BiomConfigProvider(GeneratorConfigsProvider biom1, GeneratorConfigsProvider biom2) : IBiomConfigProvider
{
    private readonly GeneratorConfigsProvider biom1 = biom1;
    private readonly GeneratorConfigsProvider biom2 = biom2;
    private Dictionary<IRoomPartInfoProvider, List<string>>? _allViews;

    /// <summary>
    /// Creates a new dictionary at each access, so changing the returned one has no effect here.
    /// </summary>
    public Dictionary<int, GeneratorConfigsProvider> Providers => new() { [1] = biom1, [2] = biom2 };

    public Dictionary<IRoomPartInfoProvider, List<string>> AllViews
    {
        get
        {
            if (_allViews is not null) return _allViews;
            _allViews = [];
            foreach (var (config, keys) in biom1.ViewsData) _allViews[config] = keys;
            // Assignment replaces: a configuration object found in both catalogues ends up with
            // only biome 2's keys.
            foreach (var (config, keys) in biom2.ViewsData) _allViews[config] = keys;
            return _allViews;
        }
    }

    public IGeneratorConfigProvider? GetConfigs(int id) => Providers.GetValueOrDefault(id);

    public IViewProvider? GetViews(int id) => Providers.GetValueOrDefault(id);

    public IRoomPartInfoProvider? GetConfig(string guid)
    {
        foreach (var provider in Providers.Values)
        {
            if (provider.Get(guid) is { } config) return config;
        }
        return null;
    }
}
