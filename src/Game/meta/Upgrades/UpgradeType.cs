namespace MetaPart.Upgrades;

/// <summary>An upgradable stat. Stored by member name: never rename the members.</summary>
public enum UpgradeType
{
    None = 0,
    AttackDamage = 10,
    Hp = 20,
    HpRecovery = 30,
    AttackSpeed = 40,
    CritChance = 50,
    CritDamage = 60,
    Cooldown = 70,
    DoubleShot = 80,
    Range = 90,
}
