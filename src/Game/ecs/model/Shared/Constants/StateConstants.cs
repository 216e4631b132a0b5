/*
 * Gives each blackboard entry one shared string, so that the code writing a value and the code
 * reading it agree on the key. All the texts are distinct; two equal ones would make two entries
 * overwrite each other.
 */
namespace Korvane.Shared.ECS.Shared.Constants;

/// <summary>Keys of the per-battler behaviour blackboard.</summary>
public static class StateConstants
{
    /// <summary>
    /// The text differs from the field name here and in TargetRotationDirection, so search for
    /// both.
    /// </summary>
    public static readonly string ClosestDistance = "closest_move_distance";
    public static readonly string TargetPosition = "target_position";
    public static readonly string HasTargetPosition = "has_target_position";
    public static readonly string TargetRotationDirection = "target_rotation";
    public static readonly string AttackTarget = "attack_target";
    public static readonly string TargetBattler = "target_battler";
    public static readonly string EcsContext = "ecs";
    public static readonly string EventBusProvider = "event_bus";
    public static readonly string MobConfig = "mob_config";
    /// <summary>
    /// The ten timer keys differ only in their number, 0 to 9, the same range as the AttackId
    /// values.
    /// </summary>
    public static readonly string LastAttack0Timer = "last_attack_0_timer";
    public static readonly string LastAttack1Timer = "last_attack_1_timer";
    public static readonly string LastAttack2Timer = "last_attack_2_timer";
    public static readonly string LastAttack3Timer = "last_attack_3_timer";
    public static readonly string LastAttack4Timer = "last_attack_4_timer";
    public static readonly string LastAttack5Timer = "last_attack_5_timer";
    public static readonly string LastAttack6Timer = "last_attack_6_timer";
    public static readonly string LastAttack7Timer = "last_attack_7_timer";
    public static readonly string LastAttack8Timer = "last_attack_8_timer";
    public static readonly string LastAttack9Timer = "last_attack_9_timer";
}
