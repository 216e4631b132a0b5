using Korvane.Configs.Waves;
using R3;

namespace GameParts.Core.Progress;

/// <summary>The indexer of the current run state, made from the wave index when the state changes.</summary>
public sealed class WaveIndexer : IWaveIndexer
{
    private readonly ReactiveProperty<int> _index;
    private readonly ILocationConfigsProvider _waveConfigs;
    private IWaveIndexer _indexer;

    public WaveIndexer(ReactiveProperty<int> index, ILocationConfigsProvider waveConfigs)
    {
        _index = index;
        _waveConfigs = waveConfigs;
        // Exploring until a state says otherwise, so a win before any state is applied still moves on.
        _indexer = new DefaultIndexer(index.Value);
    }

    public int NextIndex() => _indexer.NextIndex();

    public void SwitchState(GameState state)
    {
        var current = _index.Value;
        _indexer = state switch
        {
            GameState.Exploring => new DefaultIndexer(current),
            GameState.BossFight => new BossIndexer(current),
            GameState.Cycling => new CycleIndexer(
                _waveConfigs.FindPreviousBossWave(current) + 1,
                Math.Max(_waveConfigs.FindNextBossWave(current) - 1, 0)),
            _ => _indexer,
        };
    }
}
