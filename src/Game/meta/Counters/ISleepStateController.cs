namespace MetaPart.Counters;

/// <summary>What the sleep screen drives of the idle check.</summary>
public interface ISleepStateController
{
    /// <summary>The whole seconds without a press after which the game falls asleep.</summary>
    void SetupSleepParameters(int idleSeconds);

    /// <summary>Wakes the game and counts idle seconds again from 0; call it only after the game fell asleep.</summary>
    void ResetDefaultState();
}
