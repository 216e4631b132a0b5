using Korvane.DataProviders.WaveConfigs;

namespace Korvane.Configs.Waves;

/// <summary>The run's waves by wave index, over the slots of all locations laid end to end.</summary>
public interface ILocationConfigsProvider
{
    /// <summary>The number of slots of all locations together.</summary>
    int WavesCount { get; }

    /// <summary>The entries of slot <paramref name="i"/>; the whole list of slots repeats after its end.</summary>
    IReadOnlyList<IWaveInfo> GetWave(int i);

    /// <summary>The location holding wave <paramref name="i"/>; past the end the last one, none without any slot.</summary>
    IWaveConfigs? GetConfigByWave(int i);
}
