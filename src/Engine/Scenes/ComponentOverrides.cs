/*
 * Tells SceneManager which per-frame lists a component belongs in, reading each type by reflection
 * and then answering from a cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>Which per-frame methods a component class overrides, so only those get a call each frame.</summary>
internal static class ComponentOverrides
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool Late)> Cache = new();

    public static bool Update(Type type) => Get(type).Update;

    public static bool LateUpdate(Type type) => Get(type).Late;

    private static (bool Update, bool Late) Get(Type type) =>
        Cache.GetOrAdd(type, static t => (Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Component's own virtual method, so a parameterless Update
        // that merely hides it with new, or is unrelated, does not count.
        return info is not null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
