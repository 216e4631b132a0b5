/*
 * Drives components through their life cycle by changing ComponentState bits and calling the
 * matching callbacks through Invoke. A component added to an active object wakes at once, or waits
 * in _pendingWake while a suspension is open. Enabling queues its first Start; RunStarts then puts
 * it in the update lists, and disabling takes it out. Callbacks can re-enter these methods, so the
 * Awoken, Enabled and Started bits change before their callback and are checked again after it.
 * Requested destroys wait in a queue for RunDeferredDestroys.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>
/// Owns the loaded scenes and runs the life cycle of their objects: waking, enabling, starting, updating and
/// the deferred destroys at the end of each frame. Scenes load additively and are never unloaded.
/// </summary>
public sealed class SceneManager
{
    public const string DontDestroyOnLoadSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, SceneDefinition> _definitions = new(StringComparer.Ordinal);
    private readonly List<Scene> _scenes = [];
    private readonly Queue<SceneLoadOperation> _pendingLoads = new();
    private readonly List<Component> _pendingWake = [];
    /// <summary>
    /// RunStarts sets a slot to null as it takes the component, and removes the used slots together
    /// afterwards.
    /// </summary>
    private readonly List<Component?> _pendingStart = [];
    private readonly UpdateList _updaters = new(false);
    private readonly UpdateList _lateUpdaters = new(true);
    private readonly Queue<EngineObject> _destroyQueue = new();
    private readonly Scene _dontDestroyOnLoad;
    /// <summary>
    /// The scene that receives new objects during a Build call; null outside one, when ActiveScene
    /// receives them.
    /// </summary>
    private Scene? _building;
    /// <summary>
    /// Depth of open suspensions; components wake only when it is back to 0.
    /// </summary>
    private int _wakeSuspension;

    internal SceneManager(GameHost host)
    {
        Host = host;
        ActiveScene = CreateScene("Untitled", null);
        _dontDestroyOnLoad = CreateScene(DontDestroyOnLoadSceneName, null);
    }

    /// <summary>The host whose frames run these scenes; components reach its parts through their object.</summary>
    public GameHost Host { get; }

    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => _scenes;

    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>
    /// A later definition with the same name replaces the earlier one.
    /// </summary>
    public void Register(SceneDefinition definition) => _definitions[definition.Name] = definition;

    /// <summary>
    /// Loading is additive, so one name can occur twice; the scene loaded first wins.
    /// </summary>
    public Scene? GetSceneByName(string name) => _scenes.FirstOrDefault(s => s.Name == name);

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        ActiveScene = scene;
    }

    /// <summary>Builds a registered scene now; used for the first scene of the game.</summary>
    public Scene LoadScene(string name)
    {
        var operation = new SceneLoadOperation(name);
        BuildScene(operation);
        // BuildScene has completed or failed the operation by now, so this does not block; a
        // failed build throws here, after being logged.
        return operation.Task.GetAwaiter().GetResult();
    }

    /// <summary>Queues an additive load; the scene is built at the start of the next frame.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        _pendingLoads.Enqueue(operation);
        return operation;
    }

    internal void ProcessPendingLoads()
    {
        // The count is taken up front, so a load requested while these scenes build or wake stays
        // queued for the next call.
        var count = _pendingLoads.Count;
        for (var i = 0; i < count; i++)
            BuildScene(_pendingLoads.Dequeue());
    }

    private void BuildScene(SceneLoadOperation operation)
    {
        if (!_definitions.TryGetValue(operation.SceneName, out var definition))
        {
            var error = new InvalidOperationException($"Scene '{operation.SceneName}' is not known to the game.");
            Log.Error(error.Message);
            operation.Fail(error);
            return;
        }
        var scene = CreateScene(definition.Name, definition);
        var previous = _building;
        _building = scene;
        try
        {
            using (SuspendWaking())
            {
                try
                {
                    definition.Build(scene);
                }
                finally
                {
                    // Restored before the suspension ends, so objects created by Awake callbacks
                    // no longer go to the scene just built, but to the enclosing build's scene or
                    // the active one.
                    _building = previous;
                }
            }
        }
        catch (Exception ex)
        {
            // Only errors from Build itself arrive here; those thrown by life cycle callbacks are
            // caught in Invoke.
            Log.Exception(ex);
            operation.Fail(ex);
            return;
        }
        operation.Complete(scene);
    }

    private Scene CreateScene(string name, SceneDefinition? definition)
    {
        var scene = new Scene(Host, name, definition) { IsLoaded = true };
        _scenes.Add(scene);
        return scene;
    }

    /// <summary>Holds back waking until disposed, so a tree being built wakes as a whole once it is complete.</summary>
    public IDisposable SuspendWaking()
    {
        _wakeSuspension++;
        return new WakeSuspension(this);
    }

    private void ResumeWaking()
    {
        if (--_wakeSuspension > 0) return;
        // An Awake may open and close a suspension of its own. If entry 2 of 5 does so and adds
        // two more, the nested call walks all 7, skips those already awake and clears the list,
        // and this loop then ends because Count is 0.
        for (var i = 0; i < _pendingWake.Count && _wakeSuspension == 0; i++)
        {
            var c = _pendingWake[i];
            // A component whose object is inactive is dropped from the list here; ApplyActivity
            // wakes it when the object becomes active.
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy && !c.State.HasFlag(ComponentState.Awoken))
                WakeComponent(c);
        }
        if (_wakeSuspension == 0) _pendingWake.Clear();
    }

    internal void OnObjectCreated(SceneObject obj) => obj.ActiveInHierarchy = obj.ActiveSelf;

    internal void OnComponentAdded(Component component)
    {
        var obj = component.SceneObject;
        if (obj.ActiveInHierarchy) WakeOrQueue(component);
    }

    private void WakeOrQueue(Component component)
    {
        if (_wakeSuspension > 0) _pendingWake.Add(component);
        else WakeComponent(component);
    }

    private void WakeComponent(Component c)
    {
        c.SceneObject.Awoken = true;
        c.State |= ComponentState.Awoken;
        Invoke(c, static x => x.CallAwake());
        // Awake may have disabled, deactivated or already enabled the component, so everything is
        // checked again. OnEnable thus follows directly on a component's own Awake, before the
        // next one in the list wakes.
        if (c.Enabled && c.SceneObject.ActiveInHierarchy && !c.IsDestroyed && !c.State.HasFlag(ComponentState.Enabled))
            EnableComponent(c);
    }

    private void EnableComponent(Component c)
    {
        c.State |= ComponentState.Enabled;
        Invoke(c, static x => x.CallOnEnable());
        // OnEnable may have switched the component off again, and DisableComponent has then
        // already done its work.
        if (!c.State.HasFlag(ComponentState.Enabled)) return;
        // Start runs once in a lifetime, so a component enabled again later goes straight back to
        // the update lists. PendingStart keeps an on-off-on switch before the first Start from
        // queuing it twice.
        if (c.State.HasFlag(ComponentState.Started)) Register(c);
        else if (!c.PendingStart)
        {
            c.PendingStart = true;
            _pendingStart.Add(c);
        }
    }

    private void DisableComponent(Component c)
    {
        // A waiting _pendingStart entry is left in place; RunStarts skips it if the component is
        // still disabled by then.
        c.State &= ~ComponentState.Enabled;
        _updaters.Remove(c);
        _lateUpdaters.Remove(c);
        Invoke(c, static x => x.CallOnDisable());
    }

    private void Register(Component c)
    {
        if (ComponentOverrides.Update(c.GetType())) _updaters.Add(c);
        if (ComponentOverrides.LateUpdate(c.GetType())) _lateUpdaters.Add(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // Before waking or on an inactive object only the Enabled property changes; WakeComponent
        // or ApplyActivity reads it later.
        if (c.IsDestroyed || !c.State.HasFlag(ComponentState.Awoken) || !c.SceneObject.ActiveInHierarchy) return;
        var effective = c.State.HasFlag(ComponentState.Enabled);
        if (c.Enabled && !effective) EnableComponent(c);
        else if (!c.Enabled && effective) DisableComponent(c);
    }

    internal void RefreshActivity(SceneObject obj)
    {
        // A root has no parent to hold it back, so it counts as having an active one.
        var parentActive = obj.Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        ApplyActivity(obj, obj.ActiveSelf && parentActive);
    }

    private void ApplyActivity(SceneObject obj, bool active)
    {
        if (obj.IsDestroyed) return;
        if (obj.ActiveInHierarchy != active)
        {
            obj.ActiveInHierarchy = active;
            // Works on a snapshot, since callbacks may add or remove components.
            foreach (var c in obj.Components.ToArray())
            {
                if (c.IsDestroyed) continue;
                var awoken = c.State.HasFlag(ComponentState.Awoken);
                if (active)
                {
                    if (!awoken) WakeOrQueue(c);
                    else if (c.Enabled && !c.State.HasFlag(ComponentState.Enabled)) EnableComponent(c);
                }
                else if (c.State.HasFlag(ComponentState.Enabled))
                {
                    DisableComponent(c);
                }
                // A callback changed this object's activity again. That nested call has already
                // dealt with the components and children, so going on would apply an outdated
                // state.
                if (obj.ActiveInHierarchy != active) return;
            }
        }
        // Runs even when this object did not change. With an active parent, a child whose
        // ActiveSelf is false passes false down to its whole subtree.
        foreach (var child in obj.Transform.Children.ToArray())
            ApplyActivity(child.SceneObject, active && child.SceneObject.ActiveSelf);
    }

    /// <summary>Starts what became ready since the last frame, then updates every live component.</summary>
    internal void RunUpdates()
    {
        RunStarts();
        _updaters.Run();
    }

    internal void RunLateUpdates() => _lateUpdaters.Run();

    private void RunStarts()
    {
        // Components enabled by a Start callback land behind this count and start next frame: with
        // 3 waiting and 1 added, the first 3 are removed and 1 remains.
        var count = _pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _pendingStart[i];
            if (c is null) continue;
            _pendingStart[i] = null;
            c.PendingStart = false;
            // A component disabled while it waited loses its place here; enabling it again queues
            // it anew, as PendingStart is already cleared.
            if (c.IsDestroyed || !c.State.HasFlag(ComponentState.Enabled) || c.State.HasFlag(ComponentState.Started)) continue;
            c.State |= ComponentState.Started;
            Invoke(c, static x => x.CallStart());
            // Registered before the update lists run, so the first Update can come in the same
            // frame as Start. Start may also have disabled the component, hence the check.
            if (c.State.HasFlag(ComponentState.Enabled) && !c.IsDestroyed) Register(c);
        }
        _pendingStart.RemoveRange(0, count);
    }

    internal void DestroyObject(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        _destroyQueue.Enqueue(obj);
    }

    internal void DestroyComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("A transform goes only with its object; destroy the object.");
        if (component.IsDestroyed) return;
        // The same component may be queued twice; DestroyComponentNow ignores the second entry.
        _destroyQueue.Enqueue(component);
    }

    /// <summary>Carries out the destroys asked for during the frame, and any they ask for in turn.</summary>
    internal void RunDeferredDestroys()
    {
        // Loops until empty because OnDisable and OnDestroy callbacks may queue more.
        while (_destroyQueue.Count > 0)
        {
            switch (_destroyQueue.Dequeue())
            {
                case SceneObject obj:
                    DestroyNow(obj);
                    break;
                case Component c:
                    DestroyComponentNow(c);
                    break;
            }
        }
    }

    /// <summary>Destroys every object of every scene; the host's clean quit.</summary>
    internal void DestroyAll()
    {
        foreach (var scene in _scenes.ToArray())
        {
            foreach (var root in scene.RootObjects.ToArray())
                DestroyNow(root);
        }
        // Handles what the callbacks queued; entries for objects already destroyed above are
        // skipped.
        RunDeferredDestroys();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var tree = obj.SelfAndDescendants().ToArray();
        // The whole tree is disabled before any OnDestroy runs, so OnDisable callbacks can still
        // reach neighbours that this pass has not destroyed.
        foreach (var o in tree)
        {
            foreach (var c in o.Components.ToArray())
            {
                if (c.State.HasFlag(ComponentState.Enabled)) DisableComponent(c);
            }
        }
        foreach (var o in tree)
        {
            foreach (var c in o.Components.ToArray())
                FinishComponent(c);
            o.ActiveInHierarchy = false;
        }
        // Only the top of the tree is unlinked; descendants go with it and keep their places under
        // their parents.
        if (obj.Transform.Parent is null) obj.Scene.RemoveRoot(obj);
        else obj.Transform.DetachFromParentForDestroy();
        foreach (var o in tree)
            o.MarkDestroyed();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.State.HasFlag(ComponentState.Enabled)) DisableComponent(c);
        FinishComponent(c);
        c.SceneObject.RemoveComponentEntry(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // Repeated because a callback may have enabled the component again after it was disabled.
        _updaters.Remove(c);
        _lateUpdaters.Remove(c);
        // A component that never woke gets no OnDestroy.
        if (c.State.HasFlag(ComponentState.Awoken)) Invoke(c, static x => x.CallOnDestroy());
        c.State |= ComponentState.Destroyed;
        // Comes after OnDestroy, so IsDestroyed is still false in that callback, and tied
        // disposables and the cancellation token last until it returns.
        c.MarkDestroyed();
    }

    internal SceneObject Instantiate(SceneObject original, Transform? parent, (Vector3 Position, Quaternion Rotation)? placement)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"Cannot copy the destroyed object '{original.Name}'.");
        using (SuspendWaking())
        {
            var copy = ObjectCloner.CloneTree(original);
            copy.Transform.SetParent(parent, worldPositionStays: false);
            // Placed after parenting and before the suspension ends, so Awake sees the final
            // parent and pose. Inside an outer suspension, waking waits for that one to end.
            if (placement is { } p) copy.Transform.SetPositionAndRotation(p.Position, p.Rotation);
            return copy;
        }
    }

    internal void DontDestroyOnLoad(SceneObject obj)
    {
        if (obj.Transform.Parent is not null)
        {
            Log.Warning($"Only root objects can be kept across scene loads: '{obj.Name}' has a parent.");
            return;
        }
        obj.Scene.RemoveRoot(obj);
        // AddRoot also changes the Scene of all descendants.
        _dontDestroyOnLoad.AddRoot(obj);
    }

    internal void MoveToScene(SceneObject obj, Scene scene)
    {
        // Updates the Scene references only; neither scene's root list is touched.
        obj.Scene = scene;
        scene.SetSceneOfDescendants(obj);
    }

    /// <summary>First active object carrying <paramref name="tag"/> in any loaded scene, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var scene in _scenes)
        {
            foreach (var obj in scene.AllObjects())
            {
                if (obj.ActiveInHierarchy && !obj.IsDestroyed && obj.Tag == tag) return obj;
            }
        }
        return null;
    }

    internal void NotifyPause(bool paused)
    {
        foreach (var scene in _scenes.ToArray())
        {
            foreach (var obj in scene.AllObjects().ToArray())
            {
                foreach (var c in obj.Components.ToArray())
                {
                    // Disabled components and those on inactive objects are told too, as long as
                    // they have woken once.
                    if (c.State.HasFlag(ComponentState.Awoken) && !c.IsDestroyed)
                        Invoke(c, paused ? static x => x.CallOnApplicationPause(true) : static x => x.CallOnApplicationPause(false));
                }
            }
        }
    }

    private static void Invoke(Component c, Action<Component> callback)
    {
        // An exception is logged and goes no further, so one failing component does not stop the
        // others. State set before the call stands: after a throwing Awake, the component is still
        // enabled.
        try
        {
            callback(c);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    private sealed class WakeSuspension(SceneManager owner) : IDisposable
    {
        /// <summary>
        /// A second Dispose would lower the depth again and end someone else's suspension early.
        /// </summary>
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            owner.ResumeWaking();
        }
    }
}
