using Korvane.Configs;
using MetaPart.Upgrades;

namespace Game.App.Content;

/// <summary>
/// The upgrade table: one table for each of the nine stats, each with a first level, and no negative cost. Lists
/// of unequal length are cut to the shorter one, which starts with a warning.
/// </summary>
internal static class UpgradeContentCheck
{
    public static void Run(string contentRoot)
    {
        var file = ContentFile.Read(ContentCheck.PathOf(contentRoot, UpgradeConfigsSO.AssetKey));
        var tables = file.Load<UpgradeConfigsSO>().DataConfigs;
        var seen = new Dictionary<UpgradeType, int>();
        for (var i = 0; i < tables.Count; i++)
        {
            var table = tables[i];
            var at = $"dataConfigs[{i}]";
            if (table.upgradeType == UpgradeType.None) throw file.Broken(at, "upgradeType", "None is no upgradable stat.");
            // The table is looked up by its stat: a second one would hide the first.
            if (!seen.TryAdd(table.upgradeType, i))
                throw file.Broken(at, "upgradeType", $"{table.upgradeType} has a table at entry dataConfigs[{seen[table.upgradeType]}] already.");
            if (table.values.Count == 0 || table.cost.Count == 0)
                throw file.Broken(at, table.values.Count == 0 ? "values" : "cost", "a stat needs at least its first level, which every player starts with.");
            for (var k = 0; k < table.cost.Count; k++)
            {
                if (table.cost[k] < 0) throw file.Broken(at, $"cost[{k}]", "a price cannot be negative.");
            }
            if (table.values.Count != table.cost.Count)
                file.Warn(at, "cost", $"{table.values.Count} values and {table.cost.Count} costs: the stat has {Math.Min(table.values.Count, table.cost.Count)} levels.");
        }
        foreach (var type in Enum.GetValues<UpgradeType>())
        {
            if (type != UpgradeType.None && !seen.ContainsKey(type))
                throw file.Broken("", "dataConfigs", $"there is no table for {type}, and its level 1 has no value.");
        }
    }
}
