using Korvane.Configs.Waves;
using LocationGenerator.Runtime.Generator;

namespace GameParts.Core.WaveContent;

/// <summary>Resolves per wave index its first entry, the biome of its location and the entrance its payload names.</summary>
public sealed class ConfigByWaveProvideService : IConfigByWaveProvideService
{
    private readonly ILocationConfigsProvider _locationConfigs;
    // Kept for the biomes' sake; the wave content reads nothing of it.
    private readonly IBiomConfigProvider _biomConfigs;
    private readonly Dictionary<int, WaveInfoDTO> caches = [];

    public ConfigByWaveProvideService(ILocationConfigsProvider locationConfigs, IBiomConfigProvider biomConfigs)
    {
        _locationConfigs = locationConfigs;
        _biomConfigs = biomConfigs;
    }

    public WaveInfoDTO Get(int waveIndex)
    {
        if (caches.TryGetValue(waveIndex, out var cached)) return cached;
        var record = new WaveInfoDTO();
        caches[waveIndex] = record;
        var entries = _locationConfigs.GetWave(waveIndex);
        record.WaveInfo = entries.Count > 0 ? entries[0] : null;
        record.BiomId = _locationConfigs.GetConfigByWave(waveIndex)?.LocationView ?? 0;
        if (record.WaveInfo is not { } wave || !WavePayload.TryRead(wave.PayLoad, out var payload)) return record;
        if (WavePayload.TryGetEnter(payload, out var enter))
        {
            record.HasCustomEnter = true;
            record.CustomEnterGuid = enter;
        }
        return record;
    }
}
