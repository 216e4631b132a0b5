using Engine.Hosting;

namespace Engine.Di;

/// <summary>
/// The root context of one host: services that live as long as the game. The host starts it with its
/// installers, or creates it empty on first use. Scene contexts hang below it.
/// </summary>
public sealed class ProjectContext
{
    private readonly ContextLifetime _lifetime;
    private readonly List<SceneContext> _sceneContexts = [];

    private ProjectContext(FrameLoop loop)
    {
        FrameLoop = loop;
        _lifetime = new ContextLifetime(Container, loop, "The project context");
    }

    public DiContainer Container { get; } = new();

    /// <summary>Where this context's and its scene contexts' tickables run.</summary>
    public FrameLoop FrameLoop { get; }

    /// <summary>Disposes the running scene contexts, latest first, then this context's services.</summary>
    internal void Dispose()
    {
        foreach (var scene in Enumerable.Reverse(_sceneContexts.ToArray()))
            scene.Dispose();
        _sceneContexts.Clear();
        _lifetime.Dispose();
    }

    internal void Adopt(SceneContext context) => _sceneContexts.Add(context);

    internal void Release(SceneContext context) => _sceneContexts.Remove(context);

    internal static ProjectContext Start(GameHost host, IEnumerable<IInstaller> installers)
    {
        var context = new ProjectContext(host.Loop);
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
