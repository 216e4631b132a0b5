using Engine.Scenes;
using MetaPart.Upgrades;

namespace MetaPart.Stats.Panel;

public sealed partial class UpgradeBlock
{
    /// <summary>How a row of one upgrade type looks: its title and its icon, an object inside the row.</summary>
    public sealed class Data
    {
        public UpgradeType upgradeType;
        public SceneObject icon = null!;
        public string upgradeTitle = "";
    }
}
