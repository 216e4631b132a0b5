using MetaPart.Upgrades;
using Newtonsoft.Json;

namespace Korvane.Configs;

/// <summary>
/// The value and cost of every level of each upgradable stat. Entry k of a type's lists is level k + 1; a type has
/// as many levels as its shorter list has entries.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class UpgradeConfigsSO : IUpgradeConfigProvider
{
    public const string AssetKey = "UpgradeConfigsSO";

    [JsonProperty] private List<DataConfig> dataConfigs = [];

    private Dictionary<UpgradeType, List<Data>>? _config;

    public IReadOnlyList<DataConfig> DataConfigs => dataConfigs;

    public bool TryGetCost(UpgradeType type, int level, out float cost)
    {
        cost = 0f;
        if (FindAtIndex(type, level - 1) is not { } data) return false;
        cost = data.Cost;
        return true;
    }

    public bool TryGetValue(UpgradeType type, int level, out float value)
    {
        value = 0f;
        if (FindAtIndex(type, level - 1) is not { } data) return false;
        value = data.Value;
        return true;
    }

    /// <summary>The record of level <paramref name="index"/> + 1, or none.</summary>
    public Data? FindAtIndex(UpgradeType type, int index)
    {
        _config ??= BuildCache();
        if (!_config.TryGetValue(type, out var levels)) return null;
        // Below 0 is outside the table as much as beyond its end.
        if (index < 0 || index >= levels.Count) return null;
        return levels[index];
    }

    /// <summary>For authoring tools: appends one type's table.</summary>
    public void Put(DataConfig config) => dataConfigs.Add(config);

    /// <summary>For authoring tools: empties the list.</summary>
    public void Clear() => dataConfigs.Clear();

    private Dictionary<UpgradeType, List<Data>> BuildCache()
    {
        var cache = new Dictionary<UpgradeType, List<Data>>();
        foreach (var config in dataConfigs)
        {
            var count = Math.Min(config.cost.Count, config.values.Count);
            var levels = new List<Data>(count);
            for (var k = 0; k < count; k++)
                levels.Add(new Data(config.values[k], config.cost[k]));
            cache[config.upgradeType] = levels;
        }
        return cache;
    }
}
