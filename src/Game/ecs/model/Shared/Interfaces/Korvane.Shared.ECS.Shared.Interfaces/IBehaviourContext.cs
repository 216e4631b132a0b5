using System.Numerics;
using Engine.Reactive;
using R3;

namespace Korvane.Shared.ECS.Shared.Interfaces;

/// <summary>The blackboard of one battler's behaviours, by string key; each value type has its own keys.</summary>
public interface IBehaviourContext : IDisposable
{
    void Put(string key, object value);

    /// <summary>The value under the key, created with the type's default on first request.</summary>
    ReactiveProperty<float> GetFloat(string key);

    ReactiveProperty<Vector3> GetVector(string key);

    ReactiveProperty<bool> GetBool(string key);

    ReactiveProperty<int> GetInt(string key);

    ReactiveProperty<long> GetLong(string key);

    ReactiveProperty<string> GetString(string key);

    object? Get(string key);

    /// <summary>The object under the key when it is a <typeparamref name="T"/>, else null.</summary>
    T? Get<T>(string key) where T : class;

    IReadOnlyReactiveCollection<string> Timers { get; }
}
