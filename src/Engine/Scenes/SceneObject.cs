using System.Numerics;
using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>An object of a scene: a name, a tag, an active flag, a transform and its components, in order.</summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Creates an object at the root of the scene being built, or of the active scene, of the host running on this thread.</summary>
    public SceneObject(string name = "SceneObject") : this(name, new Transform())
    {
    }

    /// <summary>Creates an object whose transform is a subclass (an interface rect, say).</summary>
    public SceneObject(string name, Transform transform) : this(RunningManager(), name, transform)
    {
    }

    internal SceneObject(SceneManager manager, string name, Transform transform)
    {
        Manager = manager;
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
        _components.Add(transform);
        Scene = Manager.SceneForNewObjects;
        Scene.AddRoot(this);
        Manager.OnObjectCreated(this);
    }

    internal SceneManager Manager { get; }

    /// <summary>The host this object lives in; components that are not injected reach its parts here.</summary>
    public GameHost Host => Manager.Host;

    public Transform Transform { get; }

    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>The scene this object belongs to: that of its root.</summary>
    public Scene Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; internal set; } = true;

    internal bool Awoken { get; set; }

    internal bool PendingDestroy { get; set; }

    public ListView<Component> Components => new(_components);

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        Manager.RefreshActivity(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("An object has exactly one transform, given when it is created.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        component.SceneObject = this;
        _components.Add(component);
        Manager.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public Component? Get(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    public IReadOnlyList<T> GetAll<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) result.Add(t);
        }
        return result;
    }

    /// <summary>First match on this object or its descendants, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public IReadOnlyList<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) result.Add(t);
        }
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(result, includeInactive);
    }

    /// <summary>First match on this object or its ancestors.</summary>
    public T? GetInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (!includeInactive && !obj.ActiveInHierarchy) continue;
            var found = obj.Get<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>This object and every descendant, depth first, inactive ones included.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var d in child.SceneObject.SelfAndDescendants())
                yield return d;
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject obj) => obj.Manager.DestroyObject(obj);

    /// <summary>Copies a live object with its components and children; references inside its tree point into the copy.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        original.Manager.Instantiate(original, parent, null);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        original.Manager.Instantiate(original, parent, (position, rotation));

    /// <summary>Keeps the object (a root) across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => obj.Manager.DontDestroyOnLoad(obj);

    internal static SceneManager RunningManager() =>
        GameHost.Current?.Scenes ?? throw new InvalidOperationException("No game host runs on this thread: create one before making scene objects.");
}
