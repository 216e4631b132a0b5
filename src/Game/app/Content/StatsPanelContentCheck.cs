/*
 * Loads the upgrade row look and the scroll mask look, checks them and returns both as a pair,
 * throwing at the first fault. The row file is checked to its end before the mask file is opened,
 * so when both are broken only the row's fault is reported.
 */
using Engine.Rendering;
using MetaPart.Stats.Panel;
using MetaPart.Upgrades;

namespace Game.App.Content;

/// <summary>
/// The stats panel's content: a row look for each of the nine upgrade types (a row is made for any of them), hold
/// timings a button can run on, and a scroll mask that turns opaque below where it starts to show.
/// </summary>
internal static class StatsPanelContentCheck
{
    public static (UpgradeBlockLook Row, StatsScrollMaskLook Mask) Load(string contentRoot)
    {
        var rowFile = ContentFile.Read(ContentCheck.PathOf(contentRoot, UpgradeBlockLook.AssetKey));
        var row = rowFile.Load<UpgradeBlockLook>();
        // A delay of 0 passes here, while the intervals below must be above 0.
        if (row.startProcessHoldDelay < 0f) throw rowFile.Broken("", "startProcessHoldDelay", $"{row.startProcessHoldDelay} s; a press cannot become a hold before it starts.");
        if (row.delaysForHoldClicks.Count == 0) throw rowFile.Broken("", "delaysForHoldClicks", "a held button needs at least one interval between its repeats.");
        for (var i = 0; i < row.delaysForHoldClicks.Count; i++)
        {
            if (row.delaysForHoldClicks[i] <= 0f) throw rowFile.Broken("", $"delaysForHoldClicks[{i}]", $"{row.delaysForHoldClicks[i]} s; an interval between repeats must be above 0.");
        }
        // Maps each type to its entry index and serves twice: to name the earlier entry of a
        // duplicate, and to find types without a look after the loop.
        var seen = new Dictionary<UpgradeType, int>();
        for (var i = 0; i < row.data.Count; i++)
        {
            var entry = row.data[i];
            var at = $"data[{i}]";
            if (entry.upgradeType == UpgradeType.None) throw rowFile.Broken(at, "upgradeType", "None is no upgradable stat.");
            if (!seen.TryAdd(entry.upgradeType, i)) throw rowFile.Broken(at, "upgradeType", $"{entry.upgradeType} has a look at entry data[{seen[entry.upgradeType]}] already.");
            if (string.IsNullOrWhiteSpace(entry.upgradeTitle)) throw rowFile.Broken(at, "upgradeTitle", "a row needs a title to say which stat it buys.");
            if (string.IsNullOrWhiteSpace(entry.iconText)) throw rowFile.Broken(at, "iconText", "an icon needs a mark.");
            try
            {
                // Called only to see whether the text parses; the colour is dropped, and a format
                // error becomes a content error that names the entry.
                Color.FromHex(entry.iconColor);
            }
            catch (FormatException ex)
            {
                throw rowFile.Broken(at, "iconColor", ex.Message);
            }
        }
        // Goes through the enum itself, so a type added there needs a look in the content before
        // the game starts.
        foreach (var type in Enum.GetValues<UpgradeType>())
        {
            if (type != UpgradeType.None && !seen.ContainsKey(type)) throw rowFile.Broken("", "data", $"there is no look for {type}, and a hero may unlock it.");
        }

        var maskFile = ContentFile.Read(ContentCheck.PathOf(contentRoot, StatsScrollMaskLook.AssetKey));
        var mask = maskFile.Load<StatsScrollMaskLook>();
        foreach (var (field, value) in new[] { ("minValue", mask.minValue), ("maxValue", mask.maxValue) })
        {
            if (value is < 0f or > 1f) throw maskFile.Broken("", field, $"{value} is no scroll position; it must lie from 0 to 1.");
        }
        // Equal values are refused too: minValue 0.2 with maxValue 0.05 passes, 0.2 with 0.2
        // throws.
        if (mask.maxValue >= mask.minValue) throw maskFile.Broken("", "maxValue", $"{mask.maxValue} is not below minValue {mask.minValue}: the mask would never fade.");
        return (row, mask);
    }
}
