namespace Game.App.Buses;

/// <summary>
/// Owns every bus for the life of the process. The default bus is not one of the named ones: a bus named
/// "default" is a different bus.
/// </summary>
public sealed class EventBusesProvider : IEventBusesProvider
{
    private readonly EventBus _globalBus = new("default");
    private readonly Dictionary<string, EventBus> _buses = new(StringComparer.Ordinal);

    public IBusWritable DefaultWritable => _globalBus;

    public IBus Default => _globalBus;

    public IBusWritable GetWritable(string key) => GetBus(key);

    public IBus Get(string key) => GetBus(key);

    private EventBus GetBus(string key)
    {
        if (!_buses.TryGetValue(key, out var bus))
        {
            bus = new EventBus(key);
            _buses.Add(key, bus);
        }
        return bus;
    }
}
