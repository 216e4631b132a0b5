namespace Game.App.Buses;

/// <summary>The write face of a bus; each kind of value travels on its own channel.</summary>
public interface IBusWritable
{
    void Send(string key, BusData? data);

    void Send(string key, string value);

    void Send(string key, int value);

    void Send(string key, long value);

    void Send(string key, float value);

    void Send(string key, bool value);
}
