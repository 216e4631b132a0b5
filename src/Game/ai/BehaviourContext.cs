/*
 * Holds the values that one battler's triggers and behaviours share under string keys. The typed
 * getters all go through AddIfNotExist, which creates a property on the first request and returns
 * that same instance afterwards, so reader and writer meet on one value whichever asks first.
 * Plain objects take another path: Put stores them and both Get methods only look them up. The
 * same key in two typed getters names two unrelated values.
 */
using System.Numerics;
using Engine.Reactive;
using Korvane.Shared.ECS.Shared.Interfaces;
using R3;

namespace Game.Ai;

/// <summary>
/// The blackboard of one battler: one key space per value type, each value a property that every holder
/// reads and writes directly, plus plain objects by key.
/// </summary>
public sealed class BehaviourContext : IBehaviourContext
{
    private readonly Dictionary<string, ReactiveProperty<float>> _floats = [];
    private readonly Dictionary<string, ReactiveProperty<int>> _ints = [];
    private readonly Dictionary<string, ReactiveProperty<long>> _longs = [];
    private readonly Dictionary<string, ReactiveProperty<string>> _strings = [];
    private readonly Dictionary<string, ReactiveProperty<bool>> _bools = [];
    private readonly Dictionary<string, ReactiveProperty<Vector3>> _vectors = [];
    private readonly Dictionary<string, object> _objects = [];
    private readonly ReactiveCollection<string> _timers = new();

    public IReadOnlyReactiveCollection<string> Timers => _timers;

    public void Put(string key, object value) => _objects[key] = value;

    public ReactiveProperty<float> GetFloat(string key) => AddIfNotExist(_floats, key, 0f);

    public ReactiveProperty<Vector3> GetVector(string key) => AddIfNotExist(_vectors, key, Vector3.Zero);

    public ReactiveProperty<bool> GetBool(string key) => AddIfNotExist(_bools, key, false);

    public ReactiveProperty<int> GetInt(string key) => AddIfNotExist(_ints, key, 0);

    public ReactiveProperty<long> GetLong(string key) => AddIfNotExist(_longs, key, 0L);

    public ReactiveProperty<string> GetString(string key) => AddIfNotExist(_strings, key, string.Empty);

    public object? Get(string key) => _objects.GetValueOrDefault(key);

    /// <summary>
    /// Null means either that the key is missing or that the object under it has another type.
    /// </summary>
    public T? Get<T>(string key) where T : class => Get(key) as T;

    public void Dispose()
    {
    }

    /// <summary>
    /// The default counts only when the key is new; a later request returns the property with
    /// whatever value it holds by then.
    /// </summary>
    private static ReactiveProperty<T> AddIfNotExist<T>(Dictionary<string, ReactiveProperty<T>> map, string key, T defaultValue)
    {
        if (!map.TryGetValue(key, out var property))
        {
            property = new ReactiveProperty<T>(defaultValue);
            map.Add(key, property);
        }
        return property;
    }
}
