/*
 * Names the stun kinds; an unset field reads as Frozen, which is 0.
 */
namespace Korvane.Shared.Enums;

public enum StunType
{
    Frozen = 0,
    TowerDeath = 1,
}
