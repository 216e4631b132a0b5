/*
 * Pins down the order and timing of component callbacks: waking, starting, updating, enabling,
 * disabling and destroying. Make builds an object with a LifecycleRecorder, which writes
 * "name:Event" into the list the constructor installed as the journal. Tests change state, run
 * frames through the TestHost and compare the journal, clearing it between steps so that each
 * comparison covers one step. Two rules recur: waking happens at once on an active object, while
 * Start waits for a frame and destruction for the end of one.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tests.Support;


namespace Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _journal = [];

    public LifecycleTests() => LifecycleRecorder.Journal = _journal;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Parent and activity are set before the component is added, because AddComponent on an active
    /// object runs Awake and OnEnable before it returns. With active false the recorder therefore
    /// stays silent until the object is first activated.
    /// </summary>
    private static LifecycleRecorder Make(string name, Transform? parent = null, bool active = true)
    {
        var obj = new SceneObject(name);
        if (parent is not null) obj.Transform.SetParent(parent);
        if (!active) obj.SetActive(false);
        return obj.AddComponent<LifecycleRecorder>();
    }

    [Fact]
    public void Full_life_of_an_object_runs_in_order_with_destroy_at_the_end_of_the_frame()
    {
        var a = Make("a");
        Assert.Equal(["a:Awake", "a:OnEnable"], _journal);

        _host.Frames(1);
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate"], _journal);

        _journal.Clear();
        // Destroy only queues the object: it is still alive inside its own callback and gets this
        // frame's LateUpdate before OnDisable and OnDestroy.
        a.OnUpdate = r =>
        {
            SceneObject.Destroy(r.SceneObject);
            Assert.False(r.IsDestroyed);
        };
        _host.Frames(1);
        Assert.Equal(["a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy"], _journal);
        Assert.True(a.IsDestroyed);
        Assert.True(a.SceneObject.IsGone());

        _journal.Clear();
        _host.Frames(1);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Objects_created_during_an_update_wake_at_once_and_start_on_the_next_frame()
    {
        var spawner = Make("spawner");
        _host.Frames(1);
        // The callback removes itself after one run; otherwise every later frame would spawn
        // another child and spoil the second comparison.
        spawner.OnUpdate = _ =>
        {
            Make("child");
            spawner.OnUpdate = null;
        };
        _journal.Clear();

        // The child wakes in the middle of the spawner's Update, yet gets no Start, Update or
        // LateUpdate in this frame.
        _host.Frames(1);
        Assert.Equal(["spawner:Update", "child:Awake", "child:OnEnable", "spawner:LateUpdate"], _journal);

        _journal.Clear();
        _host.Frames(1);
        Assert.Equal(["child:Start", "spawner:Update", "child:Update", "spawner:LateUpdate", "child:LateUpdate"], _journal);
    }

    [Fact]
    public void Activity_changes_call_enable_and_disable_only_on_real_changes_and_wake_once()
    {
        var parent = new SceneObject("parent");
        var child = Make("child", parent.Transform, active: false);
        Assert.Empty(_journal);

        // With the parent off first, the child's own switch to active leaves it inactive in the
        // hierarchy, so nothing wakes.
        parent.SetActive(false);
        child.SceneObject.SetActive(true);
        Assert.Empty(_journal);
        Assert.False(child.SceneObject.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["child:Awake", "child:OnEnable"], _journal);

        _journal.Clear();
        // One OnDisable for three calls: the second repeats a state already set, and the third
        // switches off a child that its parent had already made inactive.
        parent.SetActive(false);
        parent.SetActive(false);
        child.SceneObject.SetActive(false);
        Assert.Equal(["child:OnDisable"], _journal);

        _journal.Clear();
        child.SceneObject.SetActive(true);
        Assert.Empty(_journal);
        // Only OnEnable is expected, since Awake already ran on the first activation and does not
        // run again.
        parent.SetActive(true);
        Assert.Equal(["child:OnEnable"], _journal);
    }

    [Fact]
    public void An_object_never_activated_never_wakes_and_a_disabled_component_wakes_but_does_not_start()
    {
        Make("sleeper", active: false);
        var off = new SceneObject("off");
        // The object is off while the component is added, which gives the test time to clear
        // Enabled before waking. On an active object OnEnable would already have run inside
        // AddComponent.
        off.SetActive(false);
        var recorder = off.AddComponent<LifecycleRecorder>();
        recorder.Enabled = false;
        off.SetActive(true);
        _host.Frames(2);
        Assert.Equal(["off:Awake"], _journal);

        // Start was held back through both disabled frames and now comes once, before the first
        // Update; Awake is not repeated.
        recorder.Enabled = true;
        _host.Frames(1);
        Assert.Equal(["off:Awake", "off:OnEnable", "off:Start", "off:Update", "off:LateUpdate"], _journal);
    }

    [Fact]
    public void A_scene_wakes_as_a_whole_after_it_is_built_and_starts_after_every_object_woke()
    {
        _host.Host.Scenes.Register(new LambdaScene("Arena", _ =>
        {
            // During a scene load Make does not wake the recorder at once, which is why
            // "built-first" comes before "first:Awake" in the journal.
            Make("first");
            _journal.Add("built-first");
            Make("second");
        }));
        var operation = _host.Host.Scenes.LoadSceneAsync("Arena");
        Assert.False(operation.IsDone);

        // The load completes inside this frame, and the same frame goes on to run Start, Update
        // and LateUpdate for the new objects.
        _host.Frames(1);
        Assert.True(operation.IsDone);
        Assert.Equal("Arena", operation.Scene!.Name);
        Assert.Equal(
            ["built-first", "first:Awake", "first:OnEnable", "second:Awake", "second:OnEnable",
             "first:Start", "second:Start", "first:Update", "second:Update", "first:LateUpdate", "second:LateUpdate"],
            _journal);
        Assert.All(operation.Scene.RootObjects, o => Assert.Same(operation.Scene, o.Scene));
    }

    [Fact]
    public void An_unknown_scene_is_a_logged_error_and_a_failed_load()
    {
        using var log = Log.Capture();
        var operation = _host.Host.Scenes.LoadSceneAsync("Nowhere");
        _host.Frames(1);
        // The failure is carried by the operation's task; neither LoadSceneAsync nor the frame
        // throws it at the caller.
        Assert.True(operation.Task.IsFaulted);
        Assert.True(log.Contains(LogLevel.Error, "Nowhere"));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_loop_goes_on_with_the_next_one_and_the_next_frame()
    {
        using var log = Log.Capture();
        var faulty = Make("faulty");
        faulty.OnUpdate = _ => throw new InvalidOperationException("boom");
        Make("healthy");
        _host.Frames(2);

        // Two frames give two healthy updates, two late updates of the faulty component and two
        // logged exceptions, so a throw neither stops the loop nor switches the component off.
        Assert.Equal(2, _journal.Count(e => e == "healthy:Update"));
        Assert.Equal(2, _journal.Count(e => e == "faulty:LateUpdate"));
        Assert.Equal(2, log.Messages(LogLevel.Exception).Count(m => m.Contains("boom", StringComparison.Ordinal)));
    }

    [Fact]
    public void Destroying_ends_subscriptions_tied_to_the_object_and_cancels_its_token()
    {
        var obj = new SceneObject("owner");
        // Taken before the destruction, so the test sees a token already handed out become
        // cancelled.
        var token = obj.DestroyCancellationToken;
        var subscription = new CountingDisposable();
        subscription.AddTo(obj);
        SceneObject.Destroy(obj);
        Assert.Equal(0, subscription.Disposals);

        _host.Frames(1);
        Assert.Equal(1, subscription.Disposals);
        Assert.True(token.IsCancellationRequested);

        // Tying a subscription to an object that is already destroyed disposes it on the spot, as
        // no later destruction would do it.
        var late = new CountingDisposable();
        late.AddTo(obj);
        Assert.Equal(1, late.Disposals);
    }

    [Fact]
    public void Destroying_a_parent_destroys_the_children_and_a_component_can_go_alone()
    {
        var parent = Make("parent");
        var child = Make("child", parent.Transform);
        var extra = parent.SceneObject.AddComponent<Marker>();
        _host.Frames(1);

        // Destroys the component alone; its object and the recorder beside it must survive.
        Component.Destroy(extra);
        _host.Frames(1);
        Assert.True(extra.IsDestroyed);
        Assert.Null(parent.SceneObject.Get<Marker>());
        Assert.False(parent.IsDestroyed);

        _journal.Clear();
        SceneObject.Destroy(parent.SceneObject);
        _host.Frames(1);
        Assert.Contains("child:OnDestroy", _journal);
        Assert.True(child.SceneObject.IsDestroyed);
        Assert.DoesNotContain(parent.SceneObject, _host.Host.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void A_clean_quit_runs_destroy_callbacks()
    {
        Make("kept");
        // No frame has run, so the journal holds no Start, and the shutdown itself must carry out
        // OnDisable and OnDestroy.
        _host.Host.Shutdown();
        Assert.Equal(["kept:Awake", "kept:OnEnable", "kept:OnDisable", "kept:OnDestroy"], _journal);
    }

    private sealed class Marker : Component;

    /// <summary>
    /// Counts calls rather than setting a flag, so that a second disposal would fail the test too.
    /// </summary>
    private sealed class CountingDisposable : IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }
}
