/*
 * Carries events from Send calls to subscribers through six subjects, one for records and one for
 * each scalar type. A Send wraps key and value and pushes them into the subject of its type, while
 * the OnTriggered methods return streams that subscribe there and filter by key. The argument's
 * type therefore picks the audience: Send("a", 5) runs OnTriggeredKeyInt("a") handlers, but not
 * OnTriggeredKeyLong("a") ones.
 */
using Engine.Reactive;

namespace Game.App.Buses;

/// <summary>
/// One named bus with a channel per kind of value. Delivery is synchronous and keeps nothing; a handler's
/// exception reaches the sender and its subscription stays.
/// </summary>
public sealed class EventBus : IBus, IBusWritable
{
    private readonly SyncSubject<EventBusData> _trigger;
    private readonly SyncSubject<BaseBusData<string>> _triggerString;
    private readonly SyncSubject<BaseBusData<int>> _triggerInt;
    private readonly SyncSubject<BaseBusData<bool>> _triggerBool;
    private readonly SyncSubject<BaseBusData<long>> _triggerLong;
    private readonly SyncSubject<BaseBusData<float>> _triggerFloat;

    public EventBus(string name)
    {
        Name = name;
        _trigger = new SyncSubject<EventBusData>();
        _triggerString = new SyncSubject<BaseBusData<string>>();
        _triggerInt = new SyncSubject<BaseBusData<int>>();
        _triggerBool = new SyncSubject<BaseBusData<bool>>();
        _triggerLong = new SyncSubject<BaseBusData<long>>();
        _triggerFloat = new SyncSubject<BaseBusData<float>>();
        OnTriggered = new BusStream<EventBusData>(_trigger.Subscribe);
    }

    public string Name { get; }

    public BusStream<EventBusData> OnTriggered { get; }

    /// <summary>
    /// Each subscription puts its own filter on the record subject, so key and type are tested at
    /// delivery. A record of another type under the same key is skipped without an error.
    /// </summary>
    public BusStream<T> OnTriggeredKey<T>(string key) where T : BusData =>
        new(onNext => _trigger.Subscribe(e =>
        {
            if (IsKey(e.Key, key) && e.Data is T data) onNext(data);
        }));

    public BusStream<BusData?> OnTriggeredKey(string key) =>
        new(onNext => _trigger.Subscribe(e =>
        {
            if (IsKey(e.Key, key)) onNext(e.Data);
        }));

    public BusStream<int> OnTriggeredKeyInt(string key) => ByKey(_triggerInt, key);

    public BusStream<bool> OnTriggeredKeyBool(string key) => ByKey(_triggerBool, key);

    public BusStream<string> OnTriggeredKeyString(string key) => ByKey(_triggerString, key);

    public BusStream<float> OnTriggeredKeyFloat(string key) => ByKey(_triggerFloat, key);

    public BusStream<long> OnTriggeredKeyLong(string key) => ByKey(_triggerLong, key);

    /// <summary>
    /// A bare null literal is ambiguous between this overload and the string one and does not
    /// compile; cast it, as in (BusData?)null.
    /// </summary>
    public void Send(string key, BusData? data) => _trigger.OnNext(new EventBusData(key, data));

    public void Send(string key, string value) => _triggerString.OnNext(new BaseBusData<string>(key, value));

    public void Send(string key, int value) => _triggerInt.OnNext(new BaseBusData<int>(key, value));

    public void Send(string key, long value) => _triggerLong.OnNext(new BaseBusData<long>(key, value));

    public void Send(string key, float value) => _triggerFloat.OnNext(new BaseBusData<float>(key, value));

    public void Send(string key, bool value) => _triggerBool.OnNext(new BaseBusData<bool>(key, value));

    /// <summary>
    /// Ordinal comparison makes "wave" and "Wave" two different keys.
    /// </summary>
    private static bool IsKey(string sent, string wanted) => string.Equals(sent, wanted, StringComparison.Ordinal);

    /// <summary>
    /// Shared by the five scalar streams: it drops events under other keys and unwraps the value,
    /// so handlers never see the key.
    /// </summary>
    private static BusStream<T> ByKey<T>(SyncSubject<BaseBusData<T>> channel, string key) =>
        new(onNext => channel.Subscribe(e =>
        {
            if (IsKey(e.Key, key)) onNext(e.Value);
        }));

    private sealed class BaseBusData<T>(string key, T value)
    {
        public string Key { get; } = key;

        public T Value { get; } = value;
    }
}
