using EventBus.Constants;
using Game.App.Buses;
using Game.App.Data;
using Game.Tests.Data;
using Game.Tests.RunConfig;
using GameParts.Core.Progress;

namespace Game.Tests.Progress;

/// <summary>
/// The wave index and run state over a store in a temporary folder, driven by the wave events as the arena fight
/// and the progress bar send them.
/// </summary>
internal sealed class RunProgress : IDisposable
{
    private readonly TempStore _temp;
    private readonly EventBusesProvider _buses = new();
    private readonly List<IDisposable> _listeners = [];

    public RunProgress(string pattern, int? storedIndex = null, int? storedState = null, TempStore? temp = null)
    {
        _temp = temp ?? new TempStore();
        if (storedIndex is { } index) _temp.Store.SetInt(CoreProgress.Key, index);
        if (storedState is { } state) _temp.Store.SetString(CoreState.StateKey, state.ToString());
        var data = new DataManager(_temp.Store);
        var waves = Waves.Provider(pattern);
        var wave = _buses.Get(WaveEventBus.Contexts.WaveContext);
        _listeners.Add(wave.OnTriggeredKeyInt(WaveEventBus.Events.ForceWaveChange).Subscribe(ForcedWaves.Add));
        _listeners.Add(wave.OnTriggeredKey(WaveEventBus.Events.WaveDespawn).Subscribe(_ => Despawns++));
        Progress = new CoreProgress(data, waves);
        State = new CoreState(data, Progress, Progress, waves, _buses);
    }

    public CoreProgress Progress { get; }

    public CoreState State { get; }

    public TempStore Temp => _temp;

    public int Index => Progress.LastLocationIndex.CurrentValue;

    public List<int> ForcedWaves { get; } = [];

    public int Despawns { get; private set; }

    /// <summary>
    /// Plays a script: 'w' a won arena and 'l' a lost one (each entered first), 'c' the boss call; 'e', 'W' and 'L'
    /// are the entering, the win and the loss alone. Gives the index after each step.
    /// </summary>
    public List<int> Play(string script)
    {
        var indices = new List<int>();
        foreach (var step in script)
        {
            switch (step)
            {
                case 'w': Enter(); Win(); break;
                case 'l': Enter(); Lose(); break;
                case 'e': Enter(); break;
                case 'W': Win(); break;
                case 'L': Lose(); break;
                case 'c': _buses.GetWritable(BattlerEventBus.Contexts.BattlerContext).Send(BattlerEventBus.Events.CallTheBoss, (BusData?)null); break;
                default: throw new ArgumentException($"No step '{step}'.", nameof(script));
            }
            indices.Add(Index);
        }
        return indices;
    }

    private IBusWritable WaveBus => _buses.GetWritable(WaveEventBus.Contexts.WaveContext);

    private void Enter() => WaveBus.Send(WaveEventBus.Events.WaveEntered, Index);

    // The arena fight moves on right after the win, once the run state has reacted.
    private void Win()
    {
        WaveBus.Send(WaveEventBus.Events.WaveWin, (BusData?)null);
        Progress.GoNext();
    }

    private void Lose() => WaveBus.Send(WaveEventBus.Events.WaveLose, (BusData?)null);

    public void Dispose()
    {
        State.Dispose();
        foreach (var listener in _listeners) listener.Dispose();
        _temp.Dispose();
    }
}
