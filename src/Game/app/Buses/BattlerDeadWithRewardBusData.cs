namespace Game.App.Buses;

/// <summary>Sent once for each dead enemy that carries a coin value.</summary>
public sealed class BattlerDeadWithRewardBusData : BusData
{
    /// <summary>The battler's mob type value; 0 when it has none.</summary>
    public int MobType;

    /// <summary>A currency type value.</summary>
    public int RewardType;

    public float Reward;
}
