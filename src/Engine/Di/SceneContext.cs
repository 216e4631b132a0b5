using Engine.Scenes;

namespace Engine.Di;

/// <summary>
/// A scene's context, on the scene's first object. With <see cref="AutoRun"/> it runs as it wakes, first in
/// the scene's wake pass: it installs, injects every object of the scene before they wake, then starts its
/// services. Its container's parent is the project context's, or that of another loaded scene's context.
/// </summary>
public sealed class SceneContext : Component
{
    private DiContainer? _container;
    private ContextLifetime? _lifetime;
    private ProjectContext? _project;

    /// <summary>Installer components and plain installers, run in order.</summary>
    public List<IInstaller> Installers { get; } = [];

    public bool AutoRun { get; set; } = true;

    /// <summary>A context whose bindings this one sees; wins over <see cref="ParentSceneName"/>.</summary>
    public SceneContext? ParentContext { get; set; }

    /// <summary>A loaded scene whose context this one sees (the boot scene's, say).</summary>
    public string? ParentSceneName { get; set; }

    public bool HasRun => _container is not null;

    public DiContainer Container =>
        _container ?? throw new InvalidOperationException($"The scene context of '{SceneObject.Scene.Name}' has not run yet.");

    protected override void Awake()
    {
        if (AutoRun) Run();
    }

    /// <summary>Installs, injects every object of the scene (inactive ones too), then starts the services.</summary>
    public void Run()
    {
        if (_container is not null) throw new InvalidOperationException($"The scene context of '{SceneObject.Scene.Name}' has already run.");
        var project = SceneObject.Host.Project;
        var container = new DiContainer(FindParent() ?? project.Container);
        _container = container;
        _project = project;
        _lifetime = new ContextLifetime(container, project.FrameLoop, $"The scene context of '{SceneObject.Scene.Name}'");
        project.Adopt(this);
        // Objects waiting to wake wait until the whole scene is injected.
        using (SceneObject.Manager.SuspendWaking())
        {
            _lifetime.Install(Installers);
            foreach (var root in SceneObject.Scene.RootObjects.ToArray())
                container.InjectGameObject(root);
        }
        _lifetime.Start();
    }

    /// <summary>Disposes the services this context built, latest first, and stops its ticks.</summary>
    public void Dispose()
    {
        if (_lifetime is null || _lifetime.IsDisposed) return;
        _lifetime.Dispose();
        _project?.Release(this);
    }

    protected override void OnDestroy() => Dispose();

    private DiContainer? FindParent()
    {
        if (ParentContext is not null) return ParentContext.Container;
        if (ParentSceneName is null) return null;
        var scene = SceneObject.Manager.GetSceneByName(ParentSceneName)
                    ?? throw new InvalidOperationException($"The scene context of '{SceneObject.Scene.Name}' needs scene '{ParentSceneName}', which is not loaded.");
        var parent = scene.AllObjects().Select(o => o.Get<SceneContext>()).FirstOrDefault(c => c is not null)
                     ?? throw new InvalidOperationException($"Scene '{ParentSceneName}' has no scene context.");
        return parent.Container;
    }
}
