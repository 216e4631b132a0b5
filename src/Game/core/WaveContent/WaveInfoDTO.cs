using Korvane.DataProviders.WaveConfigs;

namespace GameParts.Core.WaveContent;

/// <summary>What the battle states need of a wave before they generate its arena.</summary>
public sealed class WaveInfoDTO
{
    /// <summary>The first entry configured for the wave, or none.</summary>
    public IWaveInfo? WaveInfo { get; set; }

    public int BiomId { get; set; }

    public bool HasCustomEnter { get; set; }

    /// <summary>The configuration identifier of the room part placed before the next step.</summary>
    public string CustomEnterGuid { get; set; } = "";
}
