using Game.App.Buses;

namespace Game.Tests.Ai.Fight;

/// <summary>
/// One battler's way to the game's buses, as the spawner hands it over, counting the subscriptions made through it
/// that are still live; what reaches the buses themselves is unchanged.
/// </summary>
internal sealed class CountingBuses(IEventBusesProvider buses) : IEventBusesProvider
{
    private readonly Dictionary<string, int> _live = new(StringComparer.Ordinal);

    public IBusWritable DefaultWritable => buses.DefaultWritable;

    public IBus Default => new Counted(this, "default", buses.Default);

    public IBusWritable GetWritable(string key) => buses.GetWritable(key);

    public IBus Get(string key) => new Counted(this, key, buses.Get(key));

    /// <summary>Subscriptions made through this provider on the named bus and not yet disposed.</summary>
    public int LiveOn(string bus) => _live.GetValueOrDefault(bus);

    private sealed class Counted(CountingBuses owner, string name, IBus bus) : IBus
    {
        public BusStream<EventBusData> OnTriggered => Track(bus.OnTriggered);

        public BusStream<T> OnTriggeredKey<T>(string key) where T : BusData => Track(bus.OnTriggeredKey<T>(key));

        public BusStream<BusData?> OnTriggeredKey(string key) => Track(bus.OnTriggeredKey(key));

        public BusStream<int> OnTriggeredKeyInt(string key) => Track(bus.OnTriggeredKeyInt(key));

        public BusStream<bool> OnTriggeredKeyBool(string key) => Track(bus.OnTriggeredKeyBool(key));

        public BusStream<string> OnTriggeredKeyString(string key) => Track(bus.OnTriggeredKeyString(key));

        public BusStream<float> OnTriggeredKeyFloat(string key) => Track(bus.OnTriggeredKeyFloat(key));

        public BusStream<long> OnTriggeredKeyLong(string key) => Track(bus.OnTriggeredKeyLong(key));

        private BusStream<T> Track<T>(BusStream<T> stream) => new(onNext =>
        {
            var subscription = stream.Subscribe(onNext);
            owner._live[name] = owner.LiveOn(name) + 1;
            return new Release(() => owner._live[name]--, subscription);
        });
    }

    private sealed class Release(Action counted, IDisposable subscription) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            subscription.Dispose();
            counted();
        }
    }
}
