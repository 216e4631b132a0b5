using System.Numerics;
using Engine.Hosting;
using Engine.Storage;
using EventBus.Constants;
using Game.App.Project;
using Game.App.Buses;
using Game.App.Data;
using Korvane.DataProviders.WaveConfigs;
using MetaPart.Counters;
using Services.Currency;

namespace Game.Tests.Counters;

/// <summary>A headless host for time and presses, a store on disk, the buses, the currency and the counters over them.</summary>
internal sealed class MetaWorld : IDisposable
{
    private readonly HeadlessBackend _backend = new();
    private readonly bool _ownsFolder;
    private readonly IDisposable _tick;

    /// <summary>Over a fresh folder, or, for a restart, over what <paramref name="folder"/> holds on disk.</summary>
    public MetaWorld(string? folder = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        Store = new KeyValueStore(Folder);
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        Host = new GameHost(new HostOptions { Headless = true, DataDirectory = dir, LogToConsole = false }, _backend, GameProject.Settings);
        Data = new DataManager(Store);
        Currency = new CurrencyService(new CurrencySaveManager(Data));
        Counters = new GlobalCountersService(new GlobalCountersProgressService(Data), Currency, Buses, Host);
        // As the boot context ticks it.
        _tick = Host.Loop.Add(FramePhase.Tick, Counters.Tick);
    }

    public GameHost Host { get; }

    public DataManager Data { get; }

    public EventBusesProvider Buses { get; } = new();

    public CurrencyService Currency { get; }

    public GlobalCountersService Counters { get; }

    public string Folder { get; }

    public KeyValueStore Store { get; }

    /// <summary>The record as the file on disk holds it, not as the store in memory does.</summary>
    public string? OnDisk(string key) => new KeyValueStore(Folder).GetString(key, null!);

    public string? InMemory(string key) => Store.GetString(key, null!);

    public void Kill(MobType type) =>
        Buses.GetWritable(BattlerEventBus.Contexts.BattlerContext).Send(BattlerEventBus.Events.BattlerDead, new BattlerDeadBusData { MobType = (int)type });

    public void PassArena() => Buses.GetWritable(ArenaEventsBus.Contexts.ArenaContext).Send(ArenaEventsBus.Events.ArenaPassed, (BusData?)null);

    public void EnterWave(int wave) => Buses.GetWritable(WaveEventBus.Contexts.WaveContext).Send(WaveEventBus.Events.WaveEntered, wave);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.RunFrame();
    }

    /// <summary>A press of the primary pointer in the next frame, then its release.</summary>
    public void Press()
    {
        _backend.QueueInput(input => input.SetPointer(new Vector2(10, 10), true));
        _backend.QueueInput(input => input.SetPointer(new Vector2(10, 10), false));
    }

    public void Dispose()
    {
        _tick.Dispose();
        Counters.Dispose();
        Currency.Dispose();
        Host.Dispose();
        if (_ownsFolder && Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
