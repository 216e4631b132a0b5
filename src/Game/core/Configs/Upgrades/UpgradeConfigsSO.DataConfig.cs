using MetaPart.Upgrades;

namespace Korvane.Configs;

public sealed partial class UpgradeConfigsSO
{
    /// <summary>One stat's table: <see cref="values"/>[k] and <see cref="cost"/>[k] describe level k + 1.</summary>
    public sealed class DataConfig
    {
        public UpgradeType upgradeType;

        public List<float> values = [];

        // The price of going from the level to the next one.
        public List<int> cost = [];
    }
}
