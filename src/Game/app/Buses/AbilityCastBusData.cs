namespace Game.App.Buses;

/// <summary>Sent when a cast of an ability starts, before its effect runs.</summary>
public sealed class AbilityCastBusData : BusData
{
    /// <summary>The key of the ability being cast.</summary>
    public string Ability = "";
}
