namespace Game.App.Buses;

/// <summary>One record event as subscribers of a whole bus see it; <see cref="Data"/> is null when none was sent.</summary>
public sealed class EventBusData(string key, BusData? data)
{
    public string Key { get; } = key;

    public BusData? Data { get; } = data;
}
