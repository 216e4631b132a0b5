/*
 * Checks the camera's conversions between world, screen and viewport points in both perspective
 * and orthographic views, and that camera noise moves only the view. Each test gets its own host,
 * whose renderer supplies the screen size, and builds a camera in it with MakeCamera. Most tests
 * project a point whose place can be worked out by hand, or convert it there and back.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class CameraConversionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists when the renderer is
    /// taken from it. xUnit calls Dispose after each test.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly Renderer _renderer;

    public CameraConversionTests() => _renderer = _host.Host.Renderer;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Sets the size for both kinds of view, so a test can switch projection with the flag alone.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler, bool orthographic)
    {
        var obj = new SceneObject("camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.FieldOfView = 50f;
        camera.OrthographicSize = 6f;
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_point_straight_ahead_is_at_the_screen_centre_at_its_distance(bool orthographic)
    {
        var camera = MakeCamera(new Vector3(1, 8, -6), new Vector3(40, 30, 0), orthographic);
        var ahead = camera.Transform.Position + camera.Transform.Forward * 12f;

        var screen = camera.WorldToScreenPoint(ahead);

        Assert.Equal(_renderer.Screen.Width / 2f, screen.X, 2);
        Assert.Equal(_renderer.Screen.Height / 2f, screen.Y, 2);
        // Z holds the distance along the view direction in world units, not a depth scaled to
        // 0..1, so 12 units ahead reads 12.
        Assert.Equal(12f, screen.Z, 3);
    }

    [Theory]
    [InlineData(false, 3f, 1f, 9f)]
    [InlineData(false, -4f, -2f, 20f)]
    [InlineData(true, 3f, 1f, 9f)]
    [InlineData(true, -5f, 4f, 2f)]
    public void World_to_screen_and_back_gives_the_same_point(bool orthographic, float x, float y, float z)
    {
        // Turns about all three axes, so that a swapped axis or a wrong sign cannot cancel out on
        // the way back.
        var camera = MakeCamera(new Vector3(0, 10, -10), new Vector3(45, -20, 5), orthographic);
        var world = new Vector3(x, y, z);

        // The way back works because the screen point carries its depth in Z; a pixel alone would
        // fit a whole line of points.
        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));
        var viaViewport = camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world));

        Assert.True(SpaceMath.Approximately(world, back, 1e-3f), $"{world} came back as {back}");
        Assert.True(SpaceMath.Approximately(world, viaViewport, 1e-3f), $"{world} came back as {viaViewport}");
    }

    [Fact]
    public void Right_up_and_the_view_edges_land_where_a_left_handed_camera_puts_them()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, orthographic: false);
        // Half of the 50 degree field of view is 25, so at depth 10 the top edge is tan(25°) * 10,
        // about 4.66, above the centre. The side edge is that times the aspect ratio.
        var top = MathF.Tan(25f * SpaceMath.Deg2Rad) * 10f;

        var right = camera.WorldToScreenPoint(new Vector3(3, 0, 10));
        var topEdge = camera.WorldToViewportPoint(new Vector3(0, top, 10));
        var rightEdge = camera.WorldToViewportPoint(new Vector3(top * camera.Aspect, 0, 10));

        // The margin of 10 pixels rules out a point that is only off centre by rounding; a
        // mirrored view would put it on the left.
        Assert.True(right.X > _renderer.Screen.Width / 2f + 10f, $"x = +3 is at {right.X}, not right of the centre");
        Assert.Equal(_renderer.Screen.Height / 2f, right.Y, 2);
        Assert.Equal(1f, topEdge.Y, 4);
        Assert.Equal(1f, rightEdge.X, 4);
    }

    [Fact]
    public void A_ray_through_a_pixel_starts_on_the_near_plane_and_passes_through_that_pixel_deeper_in()
    {
        var camera = MakeCamera(new Vector3(0, 10, -10), new Vector3(45, 0, 0), orthographic: false);
        var pixel = new Vector2(100, 600);

        var ray = camera.ScreenPointToRay(pixel);
        // The direction has length 1, so this point is 30 units along the ray. It projects back
        // onto the pixel only if both origin and direction are right.
        var deep = camera.WorldToScreenPoint(ray.GetPoint(30f));

        Assert.Equal(camera.NearClipPlane, camera.WorldToScreenPoint(ray.Origin).Z, 3);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        Assert.Equal(pixel.X, deep.X, 1);
        Assert.Equal(pixel.Y, deep.Y, 1);
    }

    [Fact]
    public void Noise_shakes_the_view_but_never_the_transform_and_zero_gain_is_still()
    {
        var camera = MakeCamera(new Vector3(0, 5, -5), new Vector3(30, 0, 0), orthographic: false);
        var noise = camera.SceneObject.AddComponent<CameraNoise>();
        var target = new Vector3(1, 0, 2);
        // Taken with the noise attached but before any frame has run, as the reference for both
        // halves of the test.
        var still = camera.WorldToScreenPoint(target);

        noise.AmplitudeGain = 0f;
        _host.Frames(10);
        // No tolerance here: with zero gain the view must not shift at all.
        Assert.Equal(still, camera.WorldToScreenPoint(target));

        noise.AmplitudeGain = 3f;
        noise.FrequencyGain = 2f;
        var seen = new HashSet<Vector3>();
        for (var i = 0; i < 5; i++)
        {
            _host.Frames(7);
            seen.Add(camera.WorldToScreenPoint(target));
        }

        // The set keeps distinct points only, so five entries mean that the view had moved between
        // all the samples.
        Assert.Equal(5, seen.Count);
        Assert.DoesNotContain(still, seen);
        Assert.Equal(new Vector3(0, 5, -5), camera.Transform.Position);
        // Compared by angle, since turning Euler angles into a rotation may round, while the
        // position above must be unchanged to the bit.
        Assert.True(SpaceMath.Angle(SpaceMath.Euler(30, 0, 0), camera.Transform.Rotation) < 1e-3f);
    }
}
