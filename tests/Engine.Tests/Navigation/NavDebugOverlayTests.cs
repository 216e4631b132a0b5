/*
 * Draws the debug overlay once into a recording painter and counts the calls by kind, with one
 * floor, one agent's path and one obstacle laid out beforehand.
 */
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Navigation;

public sealed class NavDebugOverlayTests
{
    [Fact]
    public void The_overlay_draws_each_cell_border_each_path_leg_and_corner_and_each_obstacle()
    {
        using var nav = new NavFixture();
        nav.Floor("room", 0f, 0f, 10f, 10f);
        nav.Surface.Rebuild();
        nav.Agent(-3f, 0f).SetDestination(NavFixture.At(3f, 2f));
        nav.Obstacle(0f, -3f, 0.5f);
        var overlay = new SceneObject("overlay").AddComponent<NavDebugOverlay>();
        var painter = new RecordingPainter();

        overlay.DrawWorld(new SceneObject("camera").AddComponent<Camera>(), painter);

        Assert.True(nav.Host.Renderer.IsRegistered(overlay));
        // A single rectangular cell has four borders, and the unobstructed path has one leg.
        Assert.Equal(4 + 1, painter.Calls.Count(c => c.Kind == DrawKind.Shape));
        // That path has two corners, its start and its end, and the obstacle adds the third disc.
        Assert.Equal(2 + 1, painter.Calls.Count(c => c.Kind == DrawKind.GroundDisc));
    }
}
