namespace MetaPart.Upgrades;

/// <summary>The stored record "character_upgrade_progress": the level of each stat used so far, by member name.</summary>
public sealed class UpgradesModel
{
    public Dictionary<UpgradeType, int> Levels { get; } = [];
}
