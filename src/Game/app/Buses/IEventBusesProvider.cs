namespace Game.App.Buses;

/// <summary>Hands out the buses by name; the default bus is reached without one.</summary>
public interface IEventBusesProvider
{
    IBusWritable DefaultWritable { get; }

    IBus Default { get; }

    IBusWritable GetWritable(string key);

    IBus Get(string key);
}
