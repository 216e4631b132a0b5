/*
 * Gives the upgrade tests their tables, either read from the JSON under the content folder beside
 * the test binaries or built in memory from tuples.
 */
using Korvane.Configs;
using MetaPart.Upgrades;
using Newtonsoft.Json;

namespace Game.Tests.Upgrades;

/// <summary>The shipped upgrade tables, and small ones made up for a case.</summary>
internal static class UpgradeTables
{
    public static UpgradeConfigsSO Shipped() =>
        JsonConvert.DeserializeObject<UpgradeConfigsSO>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", UpgradeConfigsSO.AssetKey + ".json")))!;

    /// <summary>
    /// Position 0 in each list is level 1; the two lists may differ in length.
    /// </summary>
    public static UpgradeConfigsSO MadeUp(params (UpgradeType Type, float[] Values, int[] Costs)[] tables)
    {
        var asset = new UpgradeConfigsSO();
        foreach (var (type, values, costs) in tables)
            asset.Put(new UpgradeConfigsSO.DataConfig { upgradeType = type, values = [.. values], cost = [.. costs] });
        return asset;
    }
}
