namespace Korvane.Shared.Enums;

/// <summary>How a stat modifier folds into a stat: T + M * (B + P * base), unless an override wins.</summary>
public enum StatAffectType
{
    TotalAdd = 0,
    TotalMultiplier = 1,
    BaseAdd = 2,
    BaseMultiply = 3,
    Override = 4,
}
