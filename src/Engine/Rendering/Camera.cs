using System.Numerics;
using Engine.Devices;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// A view of the world posed by its object's world transform (scale ignored), looking along its forward.
/// Conversions are pure math over the pose, the projection and the screen size, so they work headless;
/// they use the pose as drawn, shake included.
/// </summary>
public sealed class Camera : Component
{
    public const int AllLayers = -1;

    public CameraRenderType RenderType { get; set; }

    /// <summary>Draw order of base cameras: lower first.</summary>
    public float Depth { get; set; }

    /// <summary>One bit per object layer; objects on a cleared bit are not drawn by this camera.</summary>
    public int CullingMask { get; set; } = AllLayers;

    /// <summary>Overlay cameras drawn after this base camera, in order, onto the same image.</summary>
    public List<Camera> Stack { get; set; } = [];

    /// <summary>What a base camera clears; overlays always clear depth only.</summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(49, 77, 121);

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The screen of the running renderer.</summary>
    public IScreen Screen => SceneObject.Host.Renderer.Screen;

    public float Aspect => Screen.Height == 0 ? 1f : Screen.Width / (float)Screen.Height;

    /// <summary>Whether objects on <paramref name="layer"/> are drawn by this camera.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The pose the camera draws from: its transform's, moved by its <see cref="CameraNoise"/> if any.</summary>
    public (Vector3 Position, Quaternion Rotation) ViewPose
    {
        get
        {
            var position = Transform.Position;
            var rotation = Transform.Rotation;
            if (Get<CameraNoise>() is { IsActiveAndEnabled: true } noise)
            {
                var (offset, turn) = noise.Offset();
                position += Vector3.Transform(offset, rotation);
                rotation = Quaternion.Normalize(rotation * turn);
            }
            return (position, rotation);
        }
    }

    /// <summary>Window pixels, origin at the top left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var screen = Screen;
        return new Vector3(v.X * screen.Width, (1f - v.Y) * screen.Height, v.Z);
    }

    /// <summary>From window pixels (origin top left) and a distance in front of the camera (z).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var screen = Screen;
        return ViewportToWorldPoint(new Vector3(screenPoint.X / screen.Width, 1f - screenPoint.Y / screen.Height, screenPoint.Z));
    }

    /// <summary>x and y from 0 to 1 across the view, origin at the bottom left; z is the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var (position, rotation) = ViewPose;
        var local = Vector3.Transform(world - position, Quaternion.Inverse(rotation));
        var (halfWidth, halfHeight) = HalfExtentsAt(local.Z);
        return new Vector3(0.5f + 0.5f * local.X / halfWidth, 0.5f + 0.5f * local.Y / halfHeight, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (position, rotation) = ViewPose;
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.Z);
        var local = new Vector3((viewport.X * 2f - 1f) * halfWidth, (viewport.Y * 2f - 1f) * halfHeight, viewport.Z);
        return position + Vector3.Transform(local, rotation);
    }

    /// <summary>The ray from the near plane through a window pixel into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var origin = ScreenToWorldPoint(new Vector3(screenPoint, NearClipPlane));
        var (position, rotation) = ViewPose;
        var direction = Orthographic ? Vector3.Transform(Vector3.UnitZ, rotation) : Vector3.Normalize(origin - position);
        return new Ray(origin, direction);
    }

    /// <summary>The ray from the near plane through a viewport point (x and y from 0 to 1) into the scene.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        var (position, rotation) = ViewPose;
        var direction = Orthographic ? Vector3.Transform(Vector3.UnitZ, rotation) : Vector3.Normalize(origin - position);
        return new Ray(origin, direction);
    }

    protected override void OnEnable() => SceneObject.Host.Renderer.AddCamera(this);

    protected override void OnDisable() => SceneObject.Host.Renderer.RemoveCamera(this);

    /// <summary>Half the view's width and height at <paramref name="distance"/> in front.</summary>
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float distance)
    {
        var halfHeight = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * 0.5f * Space.SpaceMath.Deg2Rad) * distance;
        return (halfHeight * Aspect, halfHeight);
    }
}
