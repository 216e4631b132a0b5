/*
 * Replaces real time with calls from the test. IdleSecond counts up to the limit set through
 * SetupSleepParameters and then turns the sleep state on; ResetDefaultState turns it off again.
 * The remaining counters stay at zero, except for the arenas, which SetArenas feeds.
 */
using Korvane.DataProviders.WaveConfigs;
using MetaPart.Counters;
using R3;
using Services.Currency;

namespace Game.Tests.Hud.Sleep;

/// <summary>Counters whose idle check the test drives: a whole second of real time without a press counts one idle second.</summary>
internal sealed class ScriptedSleepCounters : IGlobalCountersService, ISleepStateController
{
    private readonly ReactiveProperty<int> _arenas = new();
    private readonly ReactiveProperty<bool> _asleep = new();
    private readonly ReactiveProperty<int> _zero = new();
    private readonly ReactiveProperty<float> _zeroF = new();

    /// <summary>
    /// High enough that the game does not fall asleep before the screen has handed over its own
    /// limit.
    /// </summary>
    public int IdleLimit { get; private set; } = 999999;

    public int Resets { get; private set; }

    public int IdleSeconds { get; private set; }

    public void SetArenas(int count) => _arenas.Value = count;

    /// <summary>One idle second passed; at the limit the game falls asleep.</summary>
    public void IdleSecond()
    {
        // Once asleep, further seconds are ignored, so IdleSeconds stays at the limit.
        if (_asleep.Value) return;
        IdleSeconds++;
        if (IdleSeconds >= IdleLimit) _asleep.Value = true;
    }

    /// <summary>
    /// Restarts the count but does not wake a sleeping game; only ResetDefaultState does.
    /// </summary>
    public void Pressed() => IdleSeconds = 0;

    public void SetupSleepParameters(int idleSeconds) => IdleLimit = idleSeconds;

    public void ResetDefaultState()
    {
        Resets++;
        IdleSeconds = 0;
        _asleep.Value = false;
    }

    public ReadOnlyReactiveProperty<int> GetTotalEnemiesKilled() => _zero;

    public ReadOnlyReactiveProperty<int> GetEnemiesKilledType(MobType type) => _zero;

    public ReadOnlyReactiveProperty<float> GetCurrency(CurrencyType type) => _zeroF;

    public ReadOnlyReactiveProperty<int> GetArenasPassed() => _arenas;

    public ReadOnlyReactiveProperty<int> GetWavesPassed() => _zero;

    public ReadOnlyReactiveProperty<bool> GetSleepState() => _asleep;
}
