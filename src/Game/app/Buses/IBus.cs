namespace Game.App.Buses;

/// <summary>The read face of a bus: streams of its events by key and kind of value.</summary>
public interface IBus
{
    /// <summary>Every record event of the bus, whatever its key; scalar events never appear here.</summary>
    BusStream<EventBusData> OnTriggered { get; }

    /// <summary>Records under <paramref name="key"/> that are a <typeparamref name="T"/>; null records are dropped.</summary>
    BusStream<T> OnTriggeredKey<T>(string key) where T : BusData;

    /// <summary>Records under <paramref name="key"/>, null ones included.</summary>
    BusStream<BusData?> OnTriggeredKey(string key);

    BusStream<int> OnTriggeredKeyInt(string key);

    BusStream<bool> OnTriggeredKeyBool(string key);

    BusStream<string> OnTriggeredKeyString(string key);

    BusStream<float> OnTriggeredKeyFloat(string key);

    BusStream<long> OnTriggeredKeyLong(string key);
}
