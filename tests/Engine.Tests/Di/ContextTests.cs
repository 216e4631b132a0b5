/*
 * Checks how project and scene contexts create, initialise, tick, inject and dispose what is bound
 * in them. Each test starts a project through CreateProject, some then load scenes whose build
 * callback calls AddContext and AddProbe, and the test host runs frames or resets the project.
 * Services and probes write to one shared journal that is compared entry by entry, so a changed
 * order fails a test just as a missing call does. Clearing the journal part-way drops entries that
 * the next assertion does not cover.
 */
using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Di;

public sealed class ContextTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _journal = [];

    /// <summary>
    /// Has to happen before a probe is created; otherwise probes would write to a list of their own
    /// and the expected entries would be missing here.
    /// </summary>
    public ContextTests() => InjectionProbe.Journal = _journal;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Has no life-cycle interface and nothing depends on it, so it is NonLazy that gets it built.
    /// </summary>
    public sealed class Eager
    {
        public Eager(List<string> journal) => journal.Add("new eager");
    }

    /// <summary>
    /// Bound under its own type alone, yet its disposal is expected: the container disposes what it
    /// built even when no IDisposable binding names it.
    /// </summary>
    public sealed class Dependency : IDisposable
    {
        private readonly List<string> _journal;

        public Dependency(List<string> journal)
        {
            _journal = journal;
            journal.Add("new dependency");
        }

        public void Dispose() => _journal.Add("dispose dependency");
    }

    /// <summary>
    /// Needs a Dependency in its constructor, which forces that one to be created first and
    /// therefore disposed after this one.
    /// </summary>
    public sealed class Dependent : IInitializable, IDisposable
    {
        private readonly List<string> _journal;

        public Dependent(List<string> journal, Dependency dependency)
        {
            _journal = journal;
            journal.Add("new dependent");
        }

        public void Initialize() => _journal.Add("init dependent");

        public void Dispose() => _journal.Add("dispose dependent");
    }

    private ProjectContext CreateProject(Action<DiContainer> install) =>
        _host.Host.StartProject([new LambdaInstaller(c =>
        {
            // Bound ahead of the test's own bindings because the services take the journal as a
            // constructor parameter and could not be built without it.
            c.Bind<List<string>>().FromInstance(_journal);
            install(c);
        })]);

    private Scene Load(string name, Action<Scene> build)
    {
        _host.Host.Scenes.Register(new LambdaScene(name, build));
        return _host.Host.Scenes.LoadScene(name);
    }

    /// <summary>
    /// Meant to be called inside a scene's build callback. The settings are applied after
    /// AddComponent, which works because an auto-running context does not read them until the scene
    /// is built.
    /// </summary>
    private static SceneContext AddContext(IEnumerable<IInstaller> installers, bool autoRun = true, string? parentScene = null)
    {
        var context = new SceneObject("context").AddComponent<SceneContext>();
        context.AutoRun = autoRun;
        context.ParentSceneName = parentScene;
        context.Installers.AddRange(installers);
        return context;
    }

    private static InjectionProbe AddProbe(string name, Transform? parent = null, bool active = true)
    {
        var obj = new SceneObject(name);
        if (parent is not null) obj.Transform.SetParent(parent);
        // Deactivating before the component is added keeps an inactive probe from waking as it is
        // attached.
        if (!active) obj.SetActive(false);
        return obj.AddComponent<InjectionProbe>();
    }

    [Fact]
    public void Starting_creates_non_lazy_ones_then_initialises_in_binding_order_and_disposal_goes_in_reverse_creation_order()
    {
        using var log = Log.Capture();
        CreateProject(c =>
        {
            c.BindInterfacesTo<ContextService>().WithArguments("first");
            c.BindInterfacesTo<Dependent>();
            c.Bind<Dependency>();
            c.BindInterfacesTo<ContextService>().WithArguments("boom");
            c.BindInterfacesTo<ContextService>().FromInstance(new ContextService(_journal, "given"));
            c.BindInterfacesTo<ContextService>().WithArguments("last");
            c.Bind<Eager>().NonLazy();
        });

        // "new given" leads because the test constructs that instance itself while installing. The
        // non-lazy Eager follows, then the others in binding order, with the dependency pulled in
        // just before its dependent. Initialisation follows binding order too, so "given" comes
        // between "boom" and "last", and the exception from "boom" is logged without stopping
        // those two.
        Assert.Equal(
        [
            "new given", "new eager", "new first", "new dependency", "new dependent", "new boom", "new last",
            "init first", "init dependent", "init boom", "init given", "init last",
        ], _journal);
        Assert.True(log.Contains(LogLevel.Exception, "boom in init"));

        _journal.Clear();
        _host.Host.ResetProject();

        // What the container was given is not its to dispose; a failing disposal does not stop the others.
        Assert.Equal(["dispose last", "dispose boom", "dispose dependent", "dispose dependency", "dispose first"], _journal);
        Assert.True(log.Contains(LogLevel.Exception, "boom in dispose"));
        Assert.False(_host.Host.HasProject);
    }

    [Fact]
    public void Tickables_tick_every_frame_in_binding_order_past_a_failing_one_until_the_context_is_disposed()
    {
        using var log = Log.Capture();
        CreateProject(c =>
        {
            c.BindInterfacesTo<ContextService>().WithArguments("a");
            c.BindInterfacesTo<ContextService>().WithArguments("boom");
            c.BindInterfacesTo<ContextService>().WithArguments("b");
        });
        _journal.Clear();

        _host.Frames(2);

        // Within a frame all ticks come before all late ticks, so two frames give twelve entries.
        // "boom" throws in both phases of both frames, which shows that a failure neither stops
        // the services after it nor drops it from the next frame.
        string[] frame = ["tick a", "tick boom", "tick b", "late a", "late boom", "late b"];
        Assert.Equal([.. frame, .. frame], _journal);
        Assert.Equal(2, log.Messages(LogLevel.Exception).Count(m => m.Contains("boom in tick", StringComparison.Ordinal)));
        Assert.Equal(2, log.Messages(LogLevel.Exception).Count(m => m.Contains("boom in late", StringComparison.Ordinal)));

        _host.Host.ResetProject();
        // The reset itself journals disposals; clearing them lets an empty journal prove that the
        // next frame ticked nothing.
        _journal.Clear();
        _host.Frames(1);

        Assert.Empty(_journal);
    }

    [Fact]
    public void A_scene_context_that_runs_itself_injects_the_whole_scene_before_it_wakes_then_initialises()
    {
        CreateProject(c => c.Bind<ProbeService>().FromInstance(new ProbeService { Name = "project" }));
        InjectionProbe? a = null, child = null;

        Load("level", _ =>
        {
            var context = AddContext([]);
            var installer = context.SceneObject.AddComponent<ProbeInstaller>();
            installer.ServiceName = "scene";
            context.Installers.Add(installer);
            context.Installers.Add(new LambdaInstaller(c =>
            {
                c.BindInterfacesTo<ContextService>().WithArguments("scene service");
                // Adding a component while installing must not wake the rest of the scene early.
                c.InstantiateComponent<InjectionProbe>(context.SceneObject);
            }));
            // Created after the context and still injected by it, since the context runs only once
            // this callback has finished.
            a = AddProbe("a");
            var hidden = new SceneObject("hidden");
            hidden.SetActive(false);
            child = AddProbe("child", hidden.Transform);
        });

        // "child" is constructed but never wakes, because its parent is inactive. The component
        // added by the installer is injected at once but wakes with the others, after every
        // Construct.
        Assert.Equal(
        [
            "context:Construct", "a:Construct", "child:Construct", "a:Awake injected", "context:Awake injected", "new scene service", "init scene service",
        ], _journal);
        // Both contexts bind the same type; the scene's binding wins over the project's.
        Assert.Equal("scene", a!.Service!.Name);
        Assert.Equal("scene", child!.Service!.Name);
    }

    [Fact]
    public void A_scene_context_run_by_hand_injects_objects_that_already_woke_and_started()
    {
        CreateProject(c => c.Bind<ProbeService>().FromInstance(new ProbeService()));
        SceneContext? context = null;
        Load("level", _ =>
        {
            context = AddContext([new LambdaInstaller(c => c.BindInterfacesTo<ContextService>().WithArguments("scene service"))], autoRun: false);
            AddProbe("a");
        });
        // Lets "a" wake and start without a service, the state a late Run has to cope with.
        _host.Frames(1);
        Assert.False(context!.HasRun);

        context.Run();
        _host.Frames(1);

        Assert.Equal(
        [
            "a:Awake bare", "a:Start bare", "a:Construct", "new scene service", "init scene service", "tick scene service", "late scene service",
        ], _journal);
        // A context can run only once, so the second call throws.
        Assert.Throws<InvalidOperationException>(context.Run);
    }

    [Fact]
    public void A_scene_context_can_sit_below_another_scenes_context_whose_bindings_its_installers_use()
    {
        CreateProject(c => c.Bind<ProbeService>().FromInstance(new ProbeService { Name = "project" }));
        Load("boot", _ =>
        {
            var context = AddContext([]);
            var installer = context.SceneObject.AddComponent<ProbeInstaller>();
            installer.ServiceName = "boot";
            context.Installers.Add(installer);
        });
        string? seenByInstaller = null;
        InjectionProbe? probe = null;

        Load("core", _ =>
        {
            // Resolves while installing, so the parent context must already be linked at that
            // point. Getting "boot" and not "project" shows that the lookup goes through the boot
            // scene's context first.
            AddContext([new LambdaInstaller(c => seenByInstaller = c.Resolve<ProbeService>().Name)], parentScene: "boot");
            probe = AddProbe("probe");
        });

        Assert.Equal("boot", seenByInstaller);
        Assert.Equal("boot", probe!.Service!.Name);
        // Running by hand inside the callback lets the exception for an unknown parent scene come
        // straight out of Load.
        Assert.Throws<InvalidOperationException>(() => Load("orphan", _ => AddContext([], autoRun: false, parentScene: "nowhere").Run()));
    }

    [Fact]
    public void Scene_contexts_dispose_with_their_object_or_before_the_project_context()
    {
        CreateProject(c => c.BindInterfacesTo<ContextService>().WithArguments("project"));
        SceneContext? first = null;
        Load("first", _ => first = AddContext([new LambdaInstaller(c => c.BindInterfacesTo<ContextService>().WithArguments("first"))]));
        Load("second", _ => AddContext([new LambdaInstaller(c => c.BindInterfacesTo<ContextService>().WithArguments("second"))]));
        _journal.Clear();

        SceneObject.Destroy(first!.SceneObject);
        _host.Frames(1);
        // The frame that carries out the destruction also ticks services, so only the last entry
        // is compared.
        Assert.Equal("dispose first", _journal[^1]);

        _journal.Clear();
        _host.Frames(1);
        // "first" no longer ticks, and the project's services run before the scene's in each
        // phase.
        Assert.Equal(["tick project", "tick second", "late project", "late second"], _journal);

        _journal.Clear();
        _host.Host.ResetProject();
        // The reverse of the tick order: a scene context may use project services, so it goes
        // first.
        Assert.Equal(["dispose second", "dispose project"], _journal);
    }
}
