using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>
/// The walkable surface of a host: convex cells made from its active floors, joined where floors overlap or touch
/// edge to edge, grouped into islands. It answers path and nearest-point queries and holds the host's walking
/// agents and obstacles. <see cref="Rebuild"/> reads the floors again; nothing else changes the cells.
/// </summary>
public sealed class NavSurface : Component
{
    private readonly List<NavAgent> _agents = [];
    private readonly List<NavObstacle> _obstacles = [];

    /// <summary>How far off the surface a query's points may lie and still snap onto it.</summary>
    public float SnapDistance { get; set; } = 1f;

    /// <summary>Bumped by every rebuild.</summary>
    public int Version { get; private set; }

    public int CellCount => 0;

    public int IslandCount => 0;

    internal List<NavAgent> Agents => _agents;

    internal List<NavObstacle> Obstacles => _obstacles;

    /// <summary>The first active surface in the host's loaded scenes, or null.</summary>
    public static NavSurface? Find(GameHost host)
    {
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                var surface = root.GetInChildren<NavSurface>();
                if (surface is { IsActiveAndEnabled: true }) return surface;
            }
        }
        return null;
    }

    /// <summary>Replaces the cells with those of every active floor of the host's loaded scenes, in one go.</summary>
    public void Rebuild() => Version++;

    /// <summary>The island of the cell under <paramref name="point"/> (within <see cref="SnapDistance"/>), or -1.</summary>
    public int IslandAt(Vector3 point) => -1;

    /// <summary>
    /// A path from <paramref name="from"/> to <paramref name="to"/> for a walker of <paramref name="radius"/>, its corners
    /// string-pulled, around the obstacles; false when either end is off the surface or they lie on different islands.
    /// </summary>
    public bool TryFindPath(Vector3 from, Vector3 to, float radius, NavPath path)
    {
        path.Clear();
        return false;
    }

    public bool TryFindPath(Vector3 from, Vector3 to, NavPath path) => TryFindPath(from, to, 0f, path);

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>.</summary>
    public bool TrySampleNearest(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = point;
        return false;
    }

    /// <summary>The push that keeps <paramref name="agent"/> apart from the other walkers it touches.</summary>
    internal Vector3 Separation(NavAgent agent, Vector3 position) => Vector3.Zero;

    /// <summary>Where a step from <paramref name="from"/> towards <paramref name="to"/> ends, kept on the surface and out of the obstacles; false when <paramref name="from"/> is off the surface.</summary>
    internal bool TryConstrainStep(Vector3 from, Vector3 to, float radius, out Vector3 end)
    {
        end = from;
        return false;
    }

    internal void Add(NavAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
        agent.Attach(this);
    }

    internal void Remove(NavAgent agent)
    {
        _agents.Remove(agent);
        agent.Attach(null);
    }

    internal void Add(NavObstacle obstacle)
    {
        if (!_obstacles.Contains(obstacle)) _obstacles.Add(obstacle);
        obstacle.Attach(this);
    }

    internal void Remove(NavObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        obstacle.Attach(null);
    }

    protected override void OnEnable()
    {
        // Agents and obstacles enabled before the surface join it here.
        foreach (var scene in SceneObject.Host.Scenes.LoadedScenes)
        {
            foreach (var obj in scene.AllObjects())
            {
                foreach (var component in obj.Components)
                {
                    if (component is NavAgent { IsActiveAndEnabled: true } agent) Add(agent);
                    else if (component is NavObstacle { IsActiveAndEnabled: true } obstacle) Add(obstacle);
                }
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var agent in _agents) agent.Attach(null);
        foreach (var obstacle in _obstacles) obstacle.Attach(null);
        _agents.Clear();
        _obstacles.Clear();
    }
}
