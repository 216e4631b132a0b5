using MetaPart.Upgrades;

namespace MetaPart.Stats.Panel;

/// <summary>The stats row's content: how long a press waits before it repeats, the repeats' intervals, and each type's title and icon.</summary>
public sealed class UpgradeBlockLook
{
    public const string AssetKey = "ui/upgrade_block";

    public float startProcessHoldDelay;
    public List<float> delaysForHoldClicks = null!;
    public List<Entry> data = null!;

    /// <summary>One upgrade type's title and its icon, a disc of a colour with a short mark on it.</summary>
    public sealed class Entry
    {
        public UpgradeType upgradeType;
        public string upgradeTitle = null!;
        public string iconText = null!;
        public string iconColor = null!;
    }
}
