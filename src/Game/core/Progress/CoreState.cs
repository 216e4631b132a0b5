using EventBus.Constants;
using Game.App.Buses;
using Game.App.Data;
using Korvane.Configs.Waves;
using R3;

namespace GameParts.Core.Progress;

/// <summary>
/// Owns the run state, stored under <see cref="StateKey"/> with an immediate flush, and moves state, indexer and
/// wave index on the arena fight's wave events and the progress bar's boss call. The stored state is applied to the
/// progress as soon as this exists, so it must exist before the first won arena.
/// </summary>
public sealed class CoreState : ICoreStateProvider, IDisposable
{
    public const string StateKey = "CoreState";

    private readonly ReactiveProperty<GameState> _state = new(GameState.Exploring);
    private readonly CompositeDisposable _disposables = new();
    private readonly IDataManager _dataManager;
    private readonly ICoreProgress _coreProgress;
    private readonly ICoreProgressWritable _coreProgressWritable;
    private readonly ILocationConfigsProvider _waveConfigs;
    private readonly IBus _battlerBus;
    private readonly IBus _waveBus;
    private readonly IBusWritable _waveBusWritable;

    public CoreState(IDataManager dataManager, ICoreProgress coreProgress, ICoreProgressWritable coreProgressWritable,
        ILocationConfigsProvider waveConfigs, IEventBusesProvider buses)
    {
        _dataManager = dataManager;
        _coreProgress = coreProgress;
        _coreProgressWritable = coreProgressWritable;
        _waveConfigs = waveConfigs;
        _battlerBus = buses.Get(BattlerEventBus.Contexts.BattlerContext);
        _waveBus = buses.Get(WaveEventBus.Contexts.WaveContext);
        _waveBusWritable = buses.GetWritable(WaveEventBus.Contexts.WaveContext);
        _state.Value = _dataManager.GetObject(StateKey, GameState.Exploring);
        Subscribe();
    }

    public ReadOnlyReactiveProperty<GameState> State => _state;

    private int Index => _coreProgress.LastLocationIndex.CurrentValue;

    public void Dispose() => _disposables.Dispose();

    private void Subscribe()
    {
        // The current state at once, then every notified change.
        _disposables.Add(_state.Subscribe(ApplyState));
        _disposables.Add(_battlerBus.OnTriggeredKey(BattlerEventBus.Events.CallTheBoss).Subscribe(OnCallTheBoss));
        _disposables.Add(_waveBus.OnTriggeredKeyInt(WaveEventBus.Events.WaveEntered).Subscribe(OnWaveEntered));
        _disposables.Add(_waveBus.OnTriggeredKey(WaveEventBus.Events.WaveLose).Subscribe(OnWaveLose));
        _disposables.Add(_waveBus.OnTriggeredKey(WaveEventBus.Events.WaveWin).Subscribe(OnWaveWin));
    }

    private void ApplyState(GameState state)
    {
        _coreProgressWritable.ChangeState(state);
        _dataManager.SetObject(StateKey, state, true);
    }

    private void OnCallTheBoss(BusData? _)
    {
        _waveBusWritable.Send(WaveEventBus.Events.WaveDespawn, (BusData?)null);
        _waveBusWritable.Send(WaveEventBus.Events.ForceWaveChange, _waveConfigs.FindNextBossWave(Index));
        _state.Value = GameState.BossFight;
    }

    private void OnWaveEntered(int _)
    {
        if (_waveConfigs.IsWaveContainsBoss(Index)) _state.Value = GameState.BossFight;
    }

    private void OnWaveLose(BusData? _)
    {
        if (_waveConfigs.IsWaveContainsBoss(Index))
        {
            _state.Value = GameState.Cycling;
            return;
        }
        _coreProgressWritable.SetLocationIndex(_waveConfigs.FindPreviousBossWave(Index) + 1);
        // Forced, so the exploring indexer restarts from the new index even when the run was exploring already.
        _state.OnNext(GameState.Exploring);
    }

    private void OnWaveWin(BusData? _)
    {
        if (_waveConfigs.IsWaveContainsBoss(Index)) _state.Value = GameState.Exploring;
    }
}
