using System.Numerics;
using Engine.Navigation;
using Engine.Scenes;

namespace Engine.Tests.Navigation;

/// <summary>A headless host with a surface and the floors a test lays out, in (x, z) rectangles on the ground.</summary>
public sealed class NavFixture : IDisposable
{
    private readonly TestHost _host = new();

    public NavFixture() => Surface = new SceneObject("surface").AddComponent<NavSurface>();

    public NavSurface Surface { get; }

    public Engine.Hosting.GameHost Host => _host.Host;

    /// <summary>Rooms A (x and z from -5 to 5) and B (z from 15 to 25) joined by a corridor along z over x from 3 to 5.</summary>
    public static NavFixture TwoRoomsAndCorridor(float corridorOverlap = 0f)
    {
        var fixture = new NavFixture();
        fixture.Floor("room A", 0f, 0f, 10f, 10f);
        fixture.Floor("room B", 0f, 20f, 10f, 10f);
        fixture.Floor("corridor", 4f, 10f, 2f, 10f + 2f * corridorOverlap);
        fixture.Surface.Rebuild();
        return fixture;
    }

    public SceneObject Floor(string name, float x, float z, float width, float depth)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, 0f, z);
        obj.AddComponent<NavFloor>().SetRectangle(width, depth);
        return obj;
    }

    public NavObstacle Obstacle(float x, float z, float radius)
    {
        var obj = new SceneObject("obstacle");
        obj.Transform.Position = new Vector3(x, 0f, z);
        var obstacle = obj.AddComponent<NavObstacle>();
        obstacle.Radius = radius;
        return obstacle;
    }

    public NavAgent Agent(float x, float z, float radius = 0.3f)
    {
        var obj = new SceneObject("agent");
        obj.Transform.Position = new Vector3(x, 0f, z);
        var agent = obj.AddComponent<NavAgent>();
        agent.Radius = radius;
        return agent;
    }

    public void Frames(int count) => _host.Frames(count);

    public void Dispose() => _host.Dispose();

    public static Vector3 At(float x, float z) => new(x, 0f, z);
}
