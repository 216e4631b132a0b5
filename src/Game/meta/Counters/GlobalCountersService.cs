/*
 * Turns game events and falling balances into lifetime counters, and separately decides when the
 * game counts as asleep. Initialize loads the stored record, builds live counters from it, and
 * then subscribes to the event buses and the currency balances. From there an event changes a
 * counter, and the counter's own subscription copies the value into the shared record and saves
 * it. The idle check works apart from that: a one-second interval raises a timer, Tick clears it
 * on a press, and reaching the limit sets the sleep state.
 */
using Engine.Di;
using Engine.Hosting;
using EventBus.Constants;
using Game.App.Buses;
using Korvane.DataProviders.WaveConfigs;
using R3;
using Services.Currency;

namespace MetaPart.Counters;

/// <summary>
/// Lifetime kills, spending and arenas, stored whole and flushed on every change; the last wave entered; and the
/// idle check that puts the game to sleep after a stretch without presses.
/// </summary>
public sealed class GlobalCountersService : IGlobalCountersService, ISleepStateController, IInitializable, ITickable, IDisposable
{
    public const string ModelKey = "GlobalCounters";

    private const float NoLimitSeconds = 999999f;

    private readonly IGlobalCountersProgressService _progressService;
    private readonly ICurrencyService _currencyService;
    private readonly IEventBusesProvider _buses;
    private readonly GameHost _host;

    private readonly Dictionary<MobType, ReactiveProperty<int>> _enemiesKilledType = [];
    private readonly ReactiveProperty<int> _totalEnemiesKilled = new();
    private readonly ReactiveProperty<int> _arenasPassed = new();
    private readonly Dictionary<CurrencyType, ReactiveProperty<float>> _currencySpent = [];
    /// <summary>
    /// The balance last seen per currency, the baseline OnBalance compares with to tell spending
    /// from earning.
    /// </summary>
    private readonly Dictionary<CurrencyType, float> _currenciesCurrentValues = [];
    private readonly ReactiveProperty<int> _wavesPassed = new();
    // Told on every set, also unchanged: the sleep screen reacts to each.
    private readonly ReactiveProperty<bool> _isInSleepState = new(false, EqualityComparer<bool>.Create((_, _) => false));
    private readonly CompositeDisposable _disposables = [];

    private GlobalCountersModel _model = new();
    private float _timer;
    /// <summary>
    /// Until SetupSleepParameters is called, the limit is 999999 seconds, more than 11 days.
    /// </summary>
    private float _idleSeconds = NoLimitSeconds;
    private IDisposable? _idleSubscription;

    public GlobalCountersService(IGlobalCountersProgressService progressService, ICurrencyService currencyService, IEventBusesProvider buses, GameHost host)
    {
        _progressService = progressService;
        _currencyService = currencyService;
        _buses = buses;
        _host = host;
    }

    public ReadOnlyReactiveProperty<int> GetTotalEnemiesKilled() => _totalEnemiesKilled;

    /// <summary>
    /// Throws for a type that is not in the map; Initialize fills it, so call this only afterwards.
    /// </summary>
    public ReadOnlyReactiveProperty<int> GetEnemiesKilledType(MobType type) => _enemiesKilledType[type];

    public ReadOnlyReactiveProperty<float> GetCurrency(CurrencyType type) => SpentCounter(type);

    public ReadOnlyReactiveProperty<int> GetArenasPassed() => _arenasPassed;

    public ReadOnlyReactiveProperty<int> GetWavesPassed() => _wavesPassed;

    public ReadOnlyReactiveProperty<bool> GetSleepState() => _isInSleepState;

    public void Initialize()
    {
        _model = _progressService.GetModel(ModelKey, new GlobalCountersModel());
        foreach (var type in Enum.GetValues<CurrencyType>())
            SpentCounter(type);
        foreach (var type in Enum.GetValues<MobType>())
        {
            if (!_enemiesKilledType.ContainsKey(type))
                _enemiesKilledType.Add(type, new ReactiveProperty<int>(_model.EnemiesKilledType.GetValueOrDefault(type)));
        }
        // The total is not stored but summed from the kills per type, before the subscriptions
        // below start raising it.
        _totalEnemiesKilled.Value = _enemiesKilledType.Values.Sum(counter => counter.Value);
        _arenasPassed.Value = _model.ArenasPassed;

        foreach (var (type, counter) in _enemiesKilledType)
        {
            // Subscribing replays the current value at once, so this also enters a type missing
            // from the record as 0 and saves.
            counter.Subscribe(count =>
            {
                _model.EnemiesKilledType[type] = count;
                Save();
            }).AddTo(_disposables);
            // Skip(1) drops that replayed value: with 3 and 5 stored the total starts at 8, and
            // without the skip each type would add 1 to it.
            counter.Skip(1).Subscribe(_ => _totalEnemiesKilled.Value++).AddTo(_disposables);
        }
        foreach (var (type, counter) in _currencySpent)
        {
            counter.Subscribe(amount =>
            {
                _model.CurrencySpent[type] = amount;
                Save();
            }).AddTo(_disposables);
        }
        _arenasPassed.Subscribe(count =>
        {
            _model.ArenasPassed = count;
            Save();
        }).AddTo(_disposables);

        _buses.Get(BattlerEventBus.Contexts.BattlerContext).OnTriggeredKey<BattlerDeadBusData>(BattlerEventBus.Events.BattlerDead)
            .Subscribe(OnBattlerDead).AddTo(_disposables);
        _buses.Get(ArenaEventsBus.Contexts.ArenaContext).OnTriggered.Subscribe(record =>
        {
            if (record.Key == ArenaEventsBus.Events.ArenaPassed) _arenasPassed.Value++;
        }).AddTo(_disposables);
        // The event's number replaces the value instead of adding to it, and it does not go into
        // the record.
        _buses.Get(WaveEventBus.Contexts.WaveContext).OnTriggeredKeyInt(WaveEventBus.Events.WaveEntered)
            .Subscribe(wave => _wavesPassed.Value = wave).AddTo(_disposables);

        foreach (var type in _currencySpent.Keys.ToArray())
            _currencyService.GetProperty(type).Subscribe(balance => OnBalance(type, balance)).AddTo(_disposables);

        StartIdleChecking();
    }

    public void Tick()
    {
        // A press only restarts the count; once asleep the interval is gone, and ResetDefaultState
        // has to wake the game.
        if (_host.Input.PointerDown) _timer = 0f;
    }

    public void SetupSleepParameters(int idleSeconds) => _idleSeconds = idleSeconds;

    public void ResetDefaultState() => StartIdleChecking();

    public void Dispose()
    {
        // The service's own subscriptions end first, so shutting down the counters cannot save
        // through them.
        _disposables.Dispose();
        foreach (var counter in _enemiesKilledType.Values)
            counter.Dispose();
        foreach (var counter in _currencySpent.Values)
            counter.Dispose();
        _totalEnemiesKilled.Dispose();
        _wavesPassed.Dispose();
        _idleSubscription?.Dispose();
        _idleSubscription = null;
    }

    private ReactiveProperty<float> SpentCounter(CurrencyType type)
    {
        if (_currencySpent.TryGetValue(type, out var existing)) return existing;
        var counter = new ReactiveProperty<float>(_model.CurrencySpent.GetValueOrDefault(type));
        _currencySpent.Add(type, counter);
        _currenciesCurrentValues[type] = _currencyService.GetProperty(type).CurrentValue;
        return counter;
    }

    private void OnBattlerDead(BattlerDeadBusData record)
    {
        var type = (MobType)record.MobType;
        // The event carries the type as a plain number; None and numbers outside the map are
        // ignored.
        if (type == MobType.None || !_enemiesKilledType.TryGetValue(type, out var counter)) return;
        counter.Value++;
    }

    private void OnBalance(CurrencyType type, float balance)
    {
        var last = _currenciesCurrentValues[type];
        // Only a drop counts as spending: balances of 100, 70, 90 and 85 add 30, then nothing,
        // then 5.
        if (balance < last)
        {
            var counter = _currencySpent[type];
            counter.Value += last - balance;
            _model.CurrencySpent[type] = counter.Value;
        }
        // The baseline follows rises too, otherwise spending out of later income would be missed.
        _currenciesCurrentValues[type] = balance;
        Save();
    }

    private void StartIdleChecking()
    {
        _timer = 0f;
        _isInSleepState.Value = false;
        // Ends a running interval first, since two at once would advance the timer by 2 each
        // second.
        _idleSubscription?.Dispose();
        // Real seconds: the player's absence counts the same while the world runs slowed.
        _idleSubscription = Observable.Interval(TimeSpan.FromSeconds(1), _host.Reactive.UnscaledTime).Subscribe(_ => OnIdleSecond());
    }

    private void OnIdleSecond()
    {
        _timer += 1f;
        // With a limit of 3, the third tick without a press gets past this line; a press between
        // ticks makes the next tick count as 1, however soon it comes.
        if (_timer < _idleSeconds) return;
        _isInSleepState.Value = true;
        _idleSubscription?.Dispose();
        _idleSubscription = null;
    }

    private void Save() => _progressService.SaveModel(ModelKey, _model, isSaveImmediately: true);
}
