using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Scenes;

namespace Game.Benchmarks;

/// <summary>
/// Sixty agents on two arenas joined by a corridor, each sent somewhere new every frame so that every one plans
/// again, round a few standing obstacles; and the rebuild of a surface of twenty rooms. Frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmark
{
    private const int Agents = 60;
    private const int Rooms = 20;

    private GameHost _host = null!;
    private NavSurface _rooms = null!;
    private readonly List<NavAgent> _agents = [];
    private readonly Vector3[] _targets = new Vector3[16];
    private int _frame;

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupArenas()
    {
        _host = NewHost();
        var arenas = new SceneObject("arenas").AddComponent<NavSurface>();
        Floor("arena A", 0f, 0f, 12f, 12f);
        Floor("arena B", 0f, 20f, 12f, 12f);
        Floor("corridor", 0f, 10f, 3f, 8f);
        arenas.Rebuild();
        for (var i = 0; i < 6; i++) Obstacle(-4f + 1.6f * i, i % 2 == 0 ? 2f : 18f);
        for (var i = 0; i < Agents; i++)
        {
            var agent = new SceneObject($"agent {i}").AddComponent<NavAgent>();
            agent.Transform.Position = new Vector3(-5f + i % 10, 0f, i < Agents / 2 ? -5f + i / 10 : 25f - (i - Agents / 2) / 10);
            agent.Radius = 0.3f;
            _agents.Add(agent);
        }
        for (var i = 0; i < _targets.Length; i++)
            _targets[i] = new Vector3(-5f + 10f * (i % 4) / 3f, 0f, i % 2 == 0 ? -4f + i * 0.3f : 24f - i * 0.3f);
        // Plans and paths grow their buffers to size in the first frames.
        for (var i = 0; i < 120; i++) Frame();
    }

    /// <summary>Twenty rooms in a row, each joined to the next by a short corridor.</summary>
    [GlobalSetup(Target = nameof(RebuildTwentyRooms))]
    public void SetupRooms()
    {
        _host = NewHost();
        _rooms = new SceneObject("rooms").AddComponent<NavSurface>();
        for (var i = 0; i < Rooms; i++)
        {
            Floor($"room {i}", i * 16f, 0f, 12f, 12f);
            if (i > 0) Floor($"corridor {i}", i * 16f - 8f, (i % 3 - 1) * 3f, 4f, 3f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _frame++;
        for (var i = 0; i < _agents.Count; i++) _agents[i].SetDestination(_targets[(i + _frame) % _targets.Length]);
        _host.RunFrame();
    }

    [Benchmark]
    public void RebuildTwentyRooms() => _rooms.Rebuild();

    private static GameHost NewHost()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-benchmarks", Guid.NewGuid().ToString("N"));
        return new GameHost(new HostOptions { Headless = true, DataDirectory = dir, LogToConsole = false }, new HeadlessBackend());
    }

    private static void Floor(string name, float x, float z, float width, float depth)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, 0f, z);
        obj.AddComponent<NavFloor>().SetRectangle(width, depth);
    }

    private static void Obstacle(float x, float z)
    {
        var obj = new SceneObject("obstacle");
        obj.Transform.Position = new Vector3(x, 0f, z);
        obj.AddComponent<NavObstacle>().Radius = 0.3f;
    }
}
