using Korvane.DataProviders.WaveConfigs;

namespace Korvane.Configs.Waves;

/// <summary>The wave slots of one location and its biome.</summary>
public interface IWaveConfigs
{
    int WavesCount { get; }

    int LocationView { get; }

    IReadOnlyList<IWaveInfo> GetWave(int i);
}
