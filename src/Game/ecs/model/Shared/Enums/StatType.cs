namespace Korvane.Shared.Enums;

/// <summary>One stat of a battler; the numbers appear in configuration and must not change.</summary>
public enum StatType
{
    None = 0,
    AttackDamage = 10,
    AttackRate = 20,
    AttackRate1 = 21,
    AttackRate2 = 22,
    AttackRange = 30,
    AttackRange1 = 31,
    AttackRange2 = 32,
    AttackDamagePerMeter = 40,
    AttackCritRate = 50,
    AttackCritDamage = 60,
    MoveSpeed = 70,
    MaxHealth = 80,
    HealthRecovery = 90,
    Cooldown = 100,
    DoubleShot = 110,
}
