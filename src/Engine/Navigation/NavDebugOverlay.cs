using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;

namespace Engine.Navigation;

/// <summary>
/// Draws the host's surface (the borders of its cells), the corners of its walkers' paths and its obstacles,
/// for looking at how they walk. Lines are thin boxes, corners and obstacles flat discs, a little above the floor.
/// </summary>
public sealed class NavDebugOverlay : Component, IWorldDrawable
{
    private const float Lift = 0.02f;
    private const float CornerRadius = 0.08f;

    private readonly Material _border = Coloured(Color.FromFloats(0.2f, 0.8f, 1f));
    private readonly Material _path = Coloured(Color.FromFloats(1f, 0.2f, 1f));
    private readonly Color _cornerColor = Color.FromFloats(1f, 0.2f, 1f, 0.9f);
    private readonly Color _obstacleColor = Color.FromFloats(1f, 0.3f, 0.2f, 0.6f);

    /// <summary>How thick the lines are drawn, in world units; a view of a whole level from afar needs them thicker.</summary>
    public float LineWidth { get; set; } = 0.04f;

    public int Layer => SceneObject.Layer;

    public bool IsVisible => IsActiveAndEnabled;

    public WorldPass Pass => WorldPass.Transparent;

    public int SortingOrder => 0;

    public void DrawWorld(Camera camera, IPainter painter)
    {
        var surface = NavSurface.Find(SceneObject.Host);
        if (surface is null) return;
        foreach (var cell in surface.Cells)
        {
            var points = cell.Points;
            for (var i = 0; i < points.Length; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Length];
                Line(painter, _border, new Vector3(a.X, cell.Height, a.Y), new Vector3(b.X, cell.Height, b.Y));
            }
        }
        foreach (var agent in surface.Agents)
        {
            var corners = agent.Corners;
            for (var i = 0; i < corners.Length; i++)
            {
                painter.DrawGroundDisc(corners[i] + Vector3.UnitY * Lift, CornerRadius, _cornerColor);
                if (i > 0) Line(painter, _path, corners[i - 1], corners[i]);
            }
        }
        foreach (var obstacle in surface.Obstacles)
            painter.DrawGroundDisc(obstacle.Position + Vector3.UnitY * Lift, obstacle.Radius, _obstacleColor);
    }

    protected override void OnEnable() => SceneObject.Host.Renderer.Register(this);

    protected override void OnDisable() => SceneObject.Host.Renderer.Unregister(this);

    private void Line(IPainter painter, Material material, Vector3 a, Vector3 b)
    {
        var along = b - a;
        var length = along.Length();
        if (length < 1e-4f) return;
        var world = Matrix4x4.CreateScale(LineWidth, LineWidth, length)
            * Matrix4x4.CreateFromQuaternion(SpaceMath.LookRotation(along / length))
            * Matrix4x4.CreateTranslation((a + b) * 0.5f + Vector3.UnitY * Lift);
        painter.DrawShape(Shape.Box, material, world);
    }

    private static Material Coloured(Color color)
    {
        var material = new Material(Shader.Lit);
        material.SetColor(Material.ColorId, color);
        return material;
    }
}
