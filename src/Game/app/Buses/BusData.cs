namespace Game.App.Buses;

/// <summary>Base of every record carried on a bus.</summary>
public abstract class BusData;
