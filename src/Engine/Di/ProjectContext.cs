using Engine.Hosting;

namespace Engine.Di;

/// <summary>
/// The root context: services that live as long as the game. The host creates it with its frame loop and
/// installers; otherwise it is created empty on first use. Scene contexts hang below it.
/// </summary>
public sealed class ProjectContext
{
    private static ProjectContext? _instance;

    private readonly ContextLifetime _lifetime;
    private readonly List<SceneContext> _sceneContexts = [];

    private ProjectContext(FrameLoop? loop)
    {
        FrameLoop = loop;
        _lifetime = new ContextLifetime(Container, loop, "The project context");
    }

    public static ProjectContext Instance => _instance ??= Start(GameHost.Current?.Loop, []);

    public static bool HasInstance => _instance is not null;

    public DiContainer Container { get; } = new();

    /// <summary>Where this context's and its scene contexts' tickables run; null without a host.</summary>
    public FrameLoop? FrameLoop { get; }

    public static ProjectContext Create(FrameLoop loop, IEnumerable<IInstaller> installers)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (_instance is not null) throw new InvalidOperationException("The project context already exists; ProjectContext.Reset() it first.");
        return _instance = Start(loop, installers);
    }

    /// <summary>Disposes the project context (and the scene contexts still running under it) so the next use starts afresh.</summary>
    public static void Reset() => _instance?.Dispose();

    /// <summary>Disposes the running scene contexts, latest first, then this context's services.</summary>
    public void Dispose()
    {
        foreach (var scene in Enumerable.Reverse(_sceneContexts.ToArray()))
            scene.Dispose();
        _sceneContexts.Clear();
        _lifetime.Dispose();
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    internal void Adopt(SceneContext context) => _sceneContexts.Add(context);

    internal void Release(SceneContext context) => _sceneContexts.Remove(context);

    private static ProjectContext Start(FrameLoop? loop, IEnumerable<IInstaller> installers)
    {
        var context = new ProjectContext(loop);
        try
        {
            context._lifetime.Install(installers);
            context._lifetime.Start();
        }
        catch
        {
            // What was built before the failure is still disposed.
            context._lifetime.Dispose();
            throw;
        }
        return context;
    }
}
