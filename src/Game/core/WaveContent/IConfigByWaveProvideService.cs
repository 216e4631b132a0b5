namespace GameParts.Core.WaveContent;

public interface IConfigByWaveProvideService
{
    /// <summary>The wave's first entry, biome and custom entrance; made once per index and kept for the run.</summary>
    WaveInfoDTO Get(int waveIndex);
}
