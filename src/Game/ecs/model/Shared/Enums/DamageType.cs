/*
 * Classifies damage; an unset field reads as None, because that is 0.
 */
namespace Korvane.Shared.Enums;

public enum DamageType
{
    None = 0,
    Normal = 1,
    Critical = 2,
}
