namespace Engine.Scenes;

/// <summary>
/// A piece of behaviour or data on a scene object. Life cycle, each called only when overridden:
/// <see cref="Awake"/> once when the object is first active, <see cref="OnEnable"/>/<see cref="OnDisable"/> on
/// every real change of effective activity, <see cref="Start"/> before the first update, <see cref="Update"/>,
/// <see cref="LateUpdate"/>, and <see cref="OnDestroy"/> at the end of the frame it was destroyed in.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    internal ComponentState State;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal bool PendingStart;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => SceneObject?.Name ?? "";
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>Whether this component takes part in the life cycle; apart from its object's active flag.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject?.Manager.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && SceneObject is { ActiveInHierarchy: true } && (State & ComponentState.Awoken) != 0;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The game lost or regained the foreground (window focus and minimise stand for the phone's pause).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public bool TryGet<T>(out T component) where T : class => SceneObject.TryGet(out component);

    public IReadOnlyList<T> GetAll<T>() where T : class => SceneObject.GetAll<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetInChildren<T>(includeInactive);

    public IReadOnlyList<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetAllInChildren<T>(includeInactive);

    public T? GetInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetInParent<T>(includeInactive);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public static void Destroy(Component component) => component.SceneObject.Manager.DestroyComponent(component);

    /// <summary>Copies the serialised state of <paramref name="source"/> into this fresh component; used when copying a live object.</summary>
    internal virtual void CopyFrom(Component source, Func<object?, object?> remap) => ObjectCloner.CopyFields(source, this, remap);
}
