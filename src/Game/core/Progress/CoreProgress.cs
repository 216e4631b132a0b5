using Game.App.Data;
using Korvane.Configs.Waves;
using R3;

namespace GameParts.Core.Progress;

/// <summary>
/// Owns the wave index, stored under <see cref="Key"/> on every change without an immediate flush, and the choice
/// of the next index after a win.
/// </summary>
public sealed class CoreProgress : ICoreProgress, ICoreProgressWritable
{
    public const string Key = "__core__progress__location__";

    private readonly IDataManager _dataManager;
    private readonly ILocationConfigsProvider _waveConfigs;
    private readonly ReactiveProperty<int> _lastLocationIndex;
    private readonly WaveIndexer _waveIndexer;

    public CoreProgress(IDataManager dataManager, ILocationConfigsProvider waveConfigs)
    {
        _dataManager = dataManager;
        _waveConfigs = waveConfigs;
        _lastLocationIndex = new ReactiveProperty<int>(_dataManager.GetInt(Key, 0));
        _waveIndexer = new WaveIndexer(_lastLocationIndex, _waveConfigs);
        // Lives as long as the process, as the property does.
        _lastLocationIndex.Skip(1).Subscribe(Save);
    }

    public ReadOnlyReactiveProperty<int> LastLocationIndex => _lastLocationIndex;

    public void GoNext() => _lastLocationIndex.Value = _waveIndexer.NextIndex();

    public void SetLocationIndex(int index) => _lastLocationIndex.Value = index;

    public void ChangeState(GameState state)
    {
        _waveIndexer.SwitchState(state);
        var index = _lastLocationIndex.Value;
        _lastLocationIndex.Value = state switch
        {
            GameState.BossFight => _waveConfigs.FindNextBossWave(Math.Max(index - 1, 0)),
            GameState.Cycling => Math.Max(index - 1, 0),
            _ => index,
        };
    }

    private void Save(int index) => _dataManager.SetInt(Key, index, false);
}
