using Korvane.Shared.Enums;

namespace Korvane.Shared.Models;

/// <summary>One stat value carried into a battler.</summary>
public struct StatInfoDTO(StatType type, float value)
{
    public StatType Type = type;
    public float Value = value;
}
