using Engine.Scenes;

namespace Game.Tutorials.Helpers;

/// <summary>
/// Lets flows find an interface object by a text key: the object registers when it wakes and leaves when destroyed.
/// One map for the whole process, so it outlives scene loads.
/// </summary>
public sealed class KeyedObjectRegistry : Component
{
    private static readonly Dictionary<string, SceneObject> _elements = new(StringComparer.Ordinal);

    public string key = "";

    /// <summary>The object registered under <paramref name="key"/>, or null.</summary>
    public static SceneObject? Get(string key) => _elements.GetValueOrDefault(key);

    /// <summary>The <typeparamref name="T"/> on the object registered under <paramref name="key"/>, or null.</summary>
    public static T? Get<T>(string key) where T : class => Get(key)?.Get<T>();

    // The last object to wake under a key wins.
    protected override void Awake() => _elements[key] = SceneObject;

    protected override void OnDestroy() => TryRemove(key, SceneObject);

    // A replaced registrant must not remove its successor.
    private static bool TryRemove(string key, SceneObject owner)
    {
        if (!_elements.TryGetValue(key, out var registered) || !ReferenceEquals(registered, owner)) return false;
        return _elements.Remove(key);
    }
}
