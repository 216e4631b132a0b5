using GameParts.Core.Progress;
using Korvane.Configs.Waves;
using R3;

namespace MetaPart.Hud.Progress;

/// <summary>
/// Turns the run's state and wave index into the progress bar's look: the stretch from the last boss wave to the
/// next one in sections, filled up to the current wave over the time that wave takes to spawn. The current wave is
/// the one before the saved index, taken over the configured waves, so the bar stays sound when they repeat.
/// </summary>
public sealed class ProgressBarController : IDisposable
{
    private readonly IProgressView _view;
    private readonly ILocationConfigsProvider _waveConfigs;
    private readonly ICoreProgress _coreProgress;
    private readonly ICoreStateProvider _coreState;
    private int _previousBossWaveIndex;
    private int _nextBossWaveIndex;
    private IDisposable? _stateSubscription;
    private IDisposable? _progressSubscription;

    public ProgressBarController(IProgressView view, ILocationConfigsProvider waveConfigs, ICoreProgress coreProgress, ICoreStateProvider coreState)
    {
        _view = view;
        _waveConfigs = waveConfigs;
        _coreProgress = coreProgress;
        _coreState = coreState;
    }

    private int CurrentWaveIndex
    {
        get
        {
            var count = _waveConfigs.WavesCount;
            var index = Math.Max(_coreProgress.LastLocationIndex.CurrentValue - 1, 0);
            return count > 0 ? index % count : 0;
        }
    }

    // Wave 0 opens the first stretch without a boss behind it, so it counts as a section of its own.
    private int FirstStretchSection => _previousBossWaveIndex == 0 ? 1 : 0;

    private int Sections => _nextBossWaveIndex - _previousBossWaveIndex + FirstStretchSection;

    public void Initialize()
    {
        // Of state changes in quick succession (a loss, then the loop it starts) only the settled one is shown.
        _stateSubscription = _coreState.State.DebounceFrame(1).Subscribe(OnState);
        _progressSubscription = _coreProgress.LastLocationIndex.Subscribe(OnWaveIndex);
    }

    public void Dispose()
    {
        _stateSubscription?.Dispose();
        _progressSubscription?.Dispose();
    }

    private void OnState(GameState state)
    {
        switch (state)
        {
            case GameState.Exploring:
                CalculateBounds();
                _view.SetProgress(0f, 0f);
                _view.SwitchDefaultState(Sections);
                break;
            case GameState.Cycling:
                _view.SwitchDefeatState();
                break;
            case GameState.BossFight:
                _view.SwitchBossFightState();
                _view.SetProgress(0f, 0f);
                break;
        }
    }

    private void OnWaveIndex(int _)
    {
        if (_coreState.State.CurrentValue != GameState.Exploring) return;
        CalculateBounds();
        _view.SetProgress(CalculateProgress(), CalculateWaveTime(CurrentWaveIndex));
    }

    private void CalculateBounds()
    {
        var current = CurrentWaveIndex;
        _previousBossWaveIndex = _waveConfigs.FindPreviousBossWave(current);
        _nextBossWaveIndex = _waveConfigs.FindNextBossWave(current);
    }

    private float CalculateProgress()
    {
        var current = CurrentWaveIndex;
        if (current == 0) return 1f / (_nextBossWaveIndex - _previousBossWaveIndex + 1);
        return (float)(current - _previousBossWaveIndex + FirstStretchSection) / Sections;
    }

    /// <summary>Seconds the wave takes to spawn its mobs; a wave that spawns nothing over time fills at once.</summary>
    private float CalculateWaveTime(int wave)
    {
        if (_waveConfigs.WavesCount == 0) return 0f;
        var entries = _waveConfigs.GetWave(wave);
        if (entries is null || entries.Count == 0) return 0f;
        var first = entries[0];
        if (!(first.SpawnRate > 0f) || float.IsPositiveInfinity(first.SpawnRate)) return 0f;
        return 1f / first.SpawnRate * Math.Max(first.MobsCount, 1);
    }
}
