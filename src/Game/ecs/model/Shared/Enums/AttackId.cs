namespace Korvane.Shared.ECS.Shared.Enums;

/// <summary>Attack slot of a battler; slot N's animation is triggered by "Attack_N".</summary>
public enum AttackId
{
    Default = 0,
    Attack1 = 1,
    Attack2 = 2,
    Attack3 = 3,
    Attack4 = 4,
    Attack5 = 5,
    Attack6 = 6,
    Attack7 = 7,
    Attack8 = 8,
    Attack9 = 9,
}
