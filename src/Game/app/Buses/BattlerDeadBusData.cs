namespace Game.App.Buses;

/// <summary>Sent once for each battler whose health has run out.</summary>
public sealed class BattlerDeadBusData : BusData
{
    public long EntityId;

    /// <summary>The battler's mob type value; 0 when it has none.</summary>
    public int MobType;
}
