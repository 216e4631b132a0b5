/*
 * Puts editable upgrade levels on the debug console. Construct lets the container build the nested
 * handler and registers it through CheatsInstaller. Each property ties one UpgradeType to the
 * shared Get and Set, which read from the stats controller and write to the upgrade service.
 */
using CategoryAttribute = System.ComponentModel.CategoryAttribute;
using Engine.Di;
using Engine.Scenes;
using MetaPart.Stats;
using MetaPart.Upgrades;

namespace Game.App.Cheats;

/// <summary>Console fields that read and set the nine upgrade levels, within the upgrade table.</summary>
public sealed class StatsCheat : Component
{
    /// <summary>
    /// Null until injection has called Construct.
    /// </summary>
    public Progress? Handler { get; set; }

    [Inject]
    public void Construct(DiContainer container)
    {
        Handler = container.Instantiate<Progress>();
        CheatsInstaller.Add(Handler);
    }

    /// <summary>A level the table does not have is ignored.</summary>
    public sealed class Progress
    {
        [Inject] private ICurrentStatsController _statsController = null!;
        [Inject] private IUpgradeWritableService _upgradeWritableService = null!;

        /// <summary>
        /// The getter and setter must name the same UpgradeType, or the field would show one
        /// upgrade and change another.
        /// </summary>
        [Category("Upgrades")]
        public int AttackDamage { get => Get(UpgradeType.AttackDamage); set => Set(UpgradeType.AttackDamage, value); }

        [Category("Upgrades")]
        public int Hp { get => Get(UpgradeType.Hp); set => Set(UpgradeType.Hp, value); }

        [Category("Upgrades")]
        public int HpRecovery { get => Get(UpgradeType.HpRecovery); set => Set(UpgradeType.HpRecovery, value); }

        [Category("Upgrades")]
        public int AttackSpeed { get => Get(UpgradeType.AttackSpeed); set => Set(UpgradeType.AttackSpeed, value); }

        [Category("Upgrades")]
        public int CritChance { get => Get(UpgradeType.CritChance); set => Set(UpgradeType.CritChance, value); }

        [Category("Upgrades")]
        public int CritDamage { get => Get(UpgradeType.CritDamage); set => Set(UpgradeType.CritDamage, value); }

        [Category("Upgrades")]
        public int Cooldown { get => Get(UpgradeType.Cooldown); set => Set(UpgradeType.Cooldown, value); }

        [Category("Upgrades")]
        public int DoubleShot { get => Get(UpgradeType.DoubleShot); set => Set(UpgradeType.DoubleShot, value); }

        [Category("Upgrades")]
        public int Range { get => Get(UpgradeType.Range); set => Set(UpgradeType.Range, value); }

        /// <summary>
        /// Reads the level's current value on every call and caches nothing, so a change made
        /// elsewhere in the game shows at the next read.
        /// </summary>
        private int Get(UpgradeType type) => _statsController.GetLevel(type).CurrentValue;

        /// <summary>
        /// The table is asked for this type and level together, so a number accepted for one
        /// upgrade may be ignored for another. An ignored number raises no error and leaves the
        /// stored level as it was.
        /// </summary>
        private void Set(UpgradeType type, int level)
        {
            if (_statsController.HasLevel(type, level)) _upgradeWritableService.SetUpgradeLevel(type, level);
        }
    }
}
