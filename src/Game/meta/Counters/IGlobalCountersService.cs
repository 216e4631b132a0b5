using Korvane.DataProviders.WaveConfigs;
using R3;
using Services.Currency;

namespace MetaPart.Counters;

/// <summary>The player's lifetime counts, the last wave entered and whether the game is asleep.</summary>
public interface IGlobalCountersService
{
    ReadOnlyReactiveProperty<int> GetTotalEnemiesKilled();

    /// <summary>Kills of one mob type; pass members of <see cref="MobType"/> only.</summary>
    ReadOnlyReactiveProperty<int> GetEnemiesKilledType(MobType type);

    /// <summary>The amount spent of a currency, counted from every drop of its balance.</summary>
    ReadOnlyReactiveProperty<float> GetCurrency(CurrencyType type);

    ReadOnlyReactiveProperty<int> GetArenasPassed();

    /// <summary>The number of the wave last entered in this run; not stored.</summary>
    ReadOnlyReactiveProperty<int> GetWavesPassed();

    /// <summary>True once the idle limit passed without a press; notified on every set, also unchanged.</summary>
    ReadOnlyReactiveProperty<bool> GetSleepState();
}
