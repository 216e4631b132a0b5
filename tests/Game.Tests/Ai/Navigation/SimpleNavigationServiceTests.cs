/*
 * Checks path queries over a navigation surface made of flat rectangles. The constructor lays two
 * rooms and creates the service; each test adds any further floor, rebuilds the surface and only
 * then asks. Every query is made twice, to show that an earlier call changes neither answer nor
 * logging.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Navigation;
using Engine.Scenes;
using Game.Ai.Navigation;
using Game.Tests.Support;

namespace Game.Tests.Ai.Navigation;

public sealed class SimpleNavigationServiceTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly NavSurface _surface;
    private readonly SimpleNavigationService _service;

    public SimpleNavigationServiceTests()
    {
        _surface = new SceneObject("surface").AddComponent<NavSurface>();
        // The rooms are 10 by 10 around z 0 and z 20, so a gap from z 5 to z 15 parts them.
        Floor("room A", 0f, 0f);
        Floor("room B", 0f, 20f);
        _service = new SimpleNavigationService(_game.Host);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Between_unconnected_floors_each_query_logs_once_and_answers_the_straight_line()
    {
        _surface.Rebuild();
        using var log = Log.Capture();
        var from = new Vector3(1f, 0f, 1f);
        var to = new Vector3(1f, 0f, 21f);

        var first = _service.CalculatePath(from, to, -1);
        var second = _service.CalculatePath(from, to, -1);

        Assert.Equal([from, to], first);
        Assert.Equal([from, to], second);
        var errors = log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // Two equal messages are expected: a repeated failure is logged again, not suppressed.
        Assert.Equal([$"Can't find path from {from} to {to}", $"Can't find path from {from} to {to}"], errors);
    }

    [Fact]
    public void Through_a_corridor_the_query_answers_the_corners_from_source_to_target_in_a_new_array_each_time()
    {
        // Covers x 3 to 5 and z 5 to 15, touching both rooms. From x -3 the way has to bend over
        // to it and back, hence more than two corners.
        Floor("corridor", 4f, 10f, width: 2f, depth: 10f);
        _surface.Rebuild();
        var from = new Vector3(-3f, 0f, 0f);
        var to = new Vector3(-3f, 0f, 20f);

        var first = _service.CalculatePath(from, to, -1);
        var second = _service.CalculatePath(from, to, -1);

        Assert.True(first.Length > 2);
        Assert.Equal(from, first[0]);
        Assert.Equal(to, first[^1]);
        Assert.Equal(first, second);
        Assert.NotSame(first, second);
    }

    private static void Floor(string name, float x, float z, float width = 10f, float depth = 10f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, 0f, z);
        obj.AddComponent<NavFloor>().SetRectangle(width, depth);
    }
}
