/*
 * Checks the counters of kills, arenas, spending and waves, and the sleep state they derive from
 * idle time. A fresh MetaWorld per test raises the bus events, changes the currency and runs
 * frames; results are read from the live counters and from the file on disk. Initialize must come
 * after the stored record or starting currency is set, because it loads the record and writes it
 * back completed. The sleep tests count frames as sixtieths of a second.
 */
using Engine.Diagnostics;
using Korvane.DataProviders.WaveConfigs;
using MetaPart.Counters;
using Newtonsoft.Json.Linq;
using R3;
using Services.Currency;

namespace Game.Tests.Counters;

public sealed class GlobalCountersServiceTests : IDisposable
{
    private readonly MetaWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Parses what has been flushed, not what the store holds in memory, and throws if no record
    /// was written.
    /// </summary>
    private JObject Stored() => JObject.Parse(_world.OnDisk(GlobalCountersService.ModelKey)!);

    [Fact]
    public void A_first_start_writes_every_member_at_zero_to_the_file_at_once()
    {
        _world.Counters.Initialize();

        Assert.Equal(
            """{"EnemiesKilledType":{"None":0,"Common":0,"Fast":0,"Tank":0,"Boss":0},"CurrencySpent":{"None":0.0,"Gold":0.0,"Gem":0.0},"ArenasPassed":0}""",
            _world.OnDisk(GlobalCountersService.ModelKey));
        Assert.Equal(0, _world.Counters.GetTotalEnemiesKilled().CurrentValue);
    }

    [Fact]
    public void Kills_arenas_and_spending_each_reach_the_file_and_waves_only_the_counter()
    {
        _world.Currency.SetValue(CurrencyType.Gold, 100);
        _world.Counters.Initialize();

        _world.Kill(MobType.Common);
        Assert.Equal(1, (int)Stored()["EnemiesKilledType"]!["Common"]!);
        _world.Kill(MobType.Boss);
        // A kill of type None is left out altogether: its stored count stays 0 and the total below
        // is 2, not 3.
        _world.Kill(MobType.None);
        Assert.Equal(1, (int)Stored()["EnemiesKilledType"]!["Boss"]!);
        Assert.Equal(0, (int)Stored()["EnemiesKilledType"]!["None"]!);
        _world.PassArena();
        Assert.Equal(1, (int)Stored()["ArenasPassed"]!);
        _world.Currency.AddValue(CurrencyType.Gold, -30);
        Assert.Equal(30f, (float)Stored()["CurrencySpent"]!["Gold"]!);
        // Only decreases count as spending: 30 is spent, the gain of 50 is ignored, and 20 more
        // makes 50.
        _world.Currency.AddValue(CurrencyType.Gold, 50);
        _world.Currency.AddValue(CurrencyType.Gold, -20);
        Assert.Equal(50f, (float)Stored()["CurrencySpent"]!["Gold"]!);
        // The last wave entered is 0 and the counter then reads 0, so it neither adds the waves
        // up, which would give 7, nor keeps the highest, 4.
        foreach (var wave in new[] { 3, 4, 0 })
            _world.EnterWave(wave);

        Assert.Equal(2, _world.Counters.GetTotalEnemiesKilled().CurrentValue);
        Assert.Equal(0, _world.Counters.GetWavesPassed().CurrentValue);
        Assert.Equal(50f, _world.Counters.GetCurrency(CurrencyType.Gold).CurrentValue);
        Assert.Null(Stored()["Waves"]);
    }

    [Fact]
    public void Stored_kills_set_the_total_and_a_later_kill_raises_both()
    {
        // The record holds no total. It is summed from the types on loading, 5 + 1 = 6, and the
        // new kill makes it 7.
        _world.Store.SetString(GlobalCountersService.ModelKey, """{"EnemiesKilledType":{"Common":5,"Boss":1},"ArenasPassed":3}""");
        _world.Counters.Initialize();
        _world.Kill(MobType.Common);

        Assert.Equal(6, _world.Counters.GetEnemiesKilledType(MobType.Common).CurrentValue);
        Assert.Equal(7, _world.Counters.GetTotalEnemiesKilled().CurrentValue);
        Assert.Equal(3, _world.Counters.GetArenasPassed().CurrentValue);
    }

    /// <summary>
    /// The first row has four bad entries: an unknown name, a count that is text, a number as a
    /// name, and "gold" in the wrong case. Each costs one warning, and the good values beside them
    /// survive. Null sections and a null record count as empty without a warning, while unreadable
    /// JSON costs one.
    /// </summary>
    [Theory]
    [InlineData("""{"EnemiesKilledType":{"Common":5,"Dragon":9,"Boss":"x","7":2},"CurrencySpent":{"Gold":12.5,"gold":3},"ArenasPassed":4}""", 5, 12.5f, 4, 4)]
    [InlineData("""{"EnemiesKilledType":null,"CurrencySpent":null,"ArenasPassed":4}""", 0, 0f, 4, 0)]
    [InlineData("null", 0, 0f, 0, 0)]
    [InlineData("{not json", 0, 0f, 0, 1)]
    public void A_damaged_record_keeps_what_it_can_and_warns_of_the_rest(string stored, int common, float gold, int arenas, int warnings)
    {
        _world.Store.SetString(GlobalCountersService.ModelKey, stored);
        using var log = Log.Capture();

        _world.Counters.Initialize();

        Assert.Equal(common, _world.Counters.GetEnemiesKilledType(MobType.Common).CurrentValue);
        Assert.Equal(gold, _world.Counters.GetCurrency(CurrencyType.Gold).CurrentValue);
        Assert.Equal(arenas, _world.Counters.GetArenasPassed().CurrentValue);
        Assert.Equal(warnings, log.Messages(LogLevel.Warning).Count());
        // Whatever was loaded, the record on disk again lists the five mob types.
        Assert.Equal(5, ((JObject)Stored()["EnemiesKilledType"]!).Count);
    }

    [Fact]
    public void The_game_falls_asleep_after_the_limit_of_real_seconds_without_a_press()
    {
        _world.Counters.Initialize();
        _world.Counters.SetupSleepParameters(5);
        var states = new List<bool>();
        // Subscribing delivers the current state at once, which is the first false in the list at
        // the end.
        using var subscription = _world.Counters.GetSleepState().Subscribe(states.Add);
        // At a tenth of the speed, five scaled seconds would take fifty real ones, so falling
        // asleep in time proves that real time is counted.
        _world.Host.Time.TimeScale = 0.1f;

        // 270 frames are 4.5 s, just short of the limit.
        _world.Frames(60 * 4 + 30);
        // The press zeroes the count; the one-second ticks go on at whole seconds, so the fifth after it is at 9 s.
        _world.Press();
        // 234 frames lead to 8.4 s, still awake; the 60 after them lead to 9.4 s, past the tick at
        // 9 s.
        _world.Frames(60 * 4 - 6);
        Assert.False(_world.Counters.GetSleepState().CurrentValue);
        _world.Frames(60);
        Assert.True(_world.Counters.GetSleepState().CurrentValue);
        // A press only restarts the count while awake. Once asleep, ResetDefaultState is what
        // wakes the game.
        _world.Press();
        _world.Frames(120);
        Assert.True(_world.Counters.GetSleepState().CurrentValue);

        _world.Counters.ResetDefaultState();
        // The count starts anew after the reset: awake at 4.5 s, asleep by 5.5 s.
        _world.Frames(60 * 4 + 30);
        Assert.False(_world.Counters.GetSleepState().CurrentValue);
        _world.Frames(60);
        Assert.Equal([false, true, false, true], states);
    }

    [Fact]
    public void Before_the_sleep_screen_sets_a_limit_the_game_stays_awake()
    {
        _world.Counters.Initialize();
        // Ten seconds is twice the limit used in the test above.
        _world.Frames(60 * 10);
        Assert.False(_world.Counters.GetSleepState().CurrentValue);
    }
}
