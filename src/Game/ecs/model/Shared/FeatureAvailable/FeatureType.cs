/*
 * Names the lockable features by which availability flags are looked up; None is the zero default.
 */
namespace Korvane.Shared.ECS.Shared.FeatureAvailableServices;

/// <summary>A lockable interface feature.</summary>
public enum FeatureType
{
    None = 0,
    Settings = 1,
    AutoAbilities = 2,
    Abilities = 3,
    Quests = 4,
    WaveIndicator = 5,
    Summons = 6,
}
