using Engine.Assets;
using Korvane.DataProviders.WaveConfigs;
using Newtonsoft.Json;

namespace Korvane.Configs.Waves;

/// <summary>
/// The run's locations in order. Its file names each location's own asset by key; <see cref="Load"/> reads them.
/// The merged slot list is built on first use and never rebuilt.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class LocationConfigsProvider : ILocationConfigsProvider
{
    public const string AssetKey = "LocationConfigsProvider";

    // 500 is room to grow, not a limit.
    private const int MergedCapacity = 500;

    [JsonProperty("locations")] private List<string> locationKeys = [];

    private readonly List<LocationConfigSO> locations = [];
    private List<IReadOnlyList<IWaveInfo>>? _merged;

    public LocationConfigsProvider()
    {
    }

    public LocationConfigsProvider(IEnumerable<LocationConfigSO> locations) => this.locations.AddRange(locations);

    /// <summary>The asset keys of the locations, as the file names them.</summary>
    public IReadOnlyList<string> LocationKeys => locationKeys;

    public IReadOnlyList<LocationConfigSO> Locations => locations;

    public int WavesCount => Merged.Count;

    private List<IReadOnlyList<IWaveInfo>> Merged => _merged ??= Merge();

    /// <summary>The provider with the locations its file names; the content check has passed the files.</summary>
    public static LocationConfigsProvider Load(AssetCatalog assets)
    {
        var provider = assets.LoadData<LocationConfigsProvider>(AssetKey);
        provider.locations.AddRange(provider.locationKeys.Select(assets.LoadData<LocationConfigSO>));
        return provider;
    }

    public IReadOnlyList<IWaveInfo> GetWave(int i)
    {
        var merged = Merged;
        if (i >= 0 && i < merged.Count) return merged[i];
        // Past the end the slots repeat from the first; an index below 0 counts back from the last.
        var wrapped = i % merged.Count;
        return merged[wrapped < 0 ? wrapped + merged.Count : wrapped];
    }

    public IWaveConfigs? GetConfigByWave(int i)
    {
        var total = 0;
        foreach (var location in locations)
        {
            total += location.WavesCount;
            if (total > i) return location;
        }
        // The biome does not repeat from the start as the waves do: the last location stays.
        return total == 0 ? null : locations[^1];
    }

    private List<IReadOnlyList<IWaveInfo>> Merge()
    {
        var merged = new List<IReadOnlyList<IWaveInfo>>(MergedCapacity);
        foreach (var location in locations)
        {
            for (var slot = 0; slot < location.WavesCount; slot++)
                merged.Add(location.GetWave(slot));
        }
        return merged;
    }
}
