/*
 * Draws small scenes through a WindowRun, captures the image and compares pixels at projected
 * world points with colours worked out from the surface and the light. Each test opens its
 * WindowRun first, then builds the scene, runs frames, captures, and only then reads pixels. The
 * last test reads no pixels: its drawables write their names into one shared list, which gives the
 * drawing order.
 */
using System.Numerics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>
/// Test classes in one xunit collection do not run in parallel with each other, so the window runs
/// here do not overlap with those of other classes in it.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class RenderWindowTests
{
    private static readonly Color Background = new(30, 30, 60);
    private static readonly int ColorId = Shader.PropertyToId("_Color");

    /// <summary>
    /// Background is the colour the tests expect wherever nothing was drawn, so every camera made
    /// here gets it.
    /// </summary>
    private static Camera CameraAt(string name, Vector3 position, Quaternion rotation)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetPositionAndRotation(position, rotation);
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        camera.FieldOfView = 50f;
        return camera;
    }

    /// <summary>
    /// The position is the centre and the scale goes to all three axes: a box of scale 2 at z 5 has
    /// its near face at z 4. The colour is set after the shared material so that it lands in the
    /// renderer's own copy.
    /// </summary>
    private static MeshRenderer ShapeAt(Shape shape, Vector3 position, Color color, float scale = 1f, int layer = 0, Material? material = null)
    {
        var obj = new SceneObject(shape.ToString()) { Layer = layer };
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(scale);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        if (material is not null) renderer.SharedMaterial = material;
        renderer.Material.SetColor(ColorId, color);
        return renderer;
    }

    /// <summary>
    /// The light travels along +x and +z, so a box face turned towards a camera looking down +z
    /// gets a cosine of sqrt(0.5), about 0.707. Ambient is 51 / 255 = 0.2, which gives a factor of
    /// 0.2 + 0.6 x 0.707 = 0.624; a red channel of 200 comes out near 125.
    /// </summary>
    private static void SideLight(Renderer renderer)
    {
        renderer.Light.Direction = new Vector3(1, 0, 1);
        renderer.Light.Color = Color.White;
        renderer.Light.Intensity = 0.6f;
        renderer.Light.Ambient = new Color(51, 51, 51);
    }

    [WindowFact]
    public void A_box_at_plus_x_is_drawn_lit_right_of_the_centre_and_nothing_is_drawn_at_its_mirror_place()
    {
        using var run = new WindowRun();
        SideLight(run.Renderer);
        var camera = CameraAt("camera", Vector3.Zero, Quaternion.Identity);
        var red = new Color(200, 40, 40);
        ShapeAt(Shape.Box, new Vector3(1.5f, 0, 10), red, scale: 0.8f);

        run.Frames(2);
        run.Capture();

        var at = camera.WorldToScreenPoint(new Vector3(1.5f, 0, 10));
        var width = run.Renderer.Screen.Width;
        // The 20 pixel margin keeps the box well off the centre, so the centre and mirror samples
        // below can both expect plain background.
        Assert.True(at.X > width / 2f + 20f, $"the box projects to x {at.X} of {width}");
        PixelAssert.Near(PixelAssert.Lit(red, 0.2f, 0.6f, MathF.Sqrt(0.5f)), run.PixelAt(at), 6, "box face");
        PixelAssert.Near(Background, run.PixelAt(new Vector3(width - at.X, at.Y, 0)), 1, "mirror place");
        PixelAssert.Near(Background, run.PixelAt(width / 2, run.Renderer.Screen.Height / 2), 1, "centre");
    }

    [WindowFact]
    public void An_overlay_camera_draws_its_layer_over_the_base_image_and_a_layer_neither_sees_stays_undrawn()
    {
        using var run = new WindowRun();
        SideLight(run.Renderer);
        var camera = CameraAt("base", Vector3.Zero, Quaternion.Identity);
        // Every layer but 5 and 6. The overlay takes layer 5 alone, so the white box on layer 6 is
        // seen by neither camera.
        camera.CullingMask = ~((1 << 5) | (1 << 6));
        var overlay = CameraAt("overlay", Vector3.Zero, Quaternion.Identity);
        overlay.RenderType = CameraRenderType.Overlay;
        overlay.CullingMask = 1 << 5;
        camera.Stack.Add(overlay);
        var blue = new Color(40, 40, 200);
        var green = new Color(40, 200, 40);
        // The large blue box stands in front of the small green one on the same line of sight and
        // would hide it if one camera drew both. Green at the centre therefore shows that the
        // overlay is drawn on top of the base image.
        ShapeAt(Shape.Box, new Vector3(0, 0, 5), blue, scale: 2f);
        ShapeAt(Shape.Box, new Vector3(0, 0, 10), green, scale: 0.6f, layer: 5);
        ShapeAt(Shape.Box, new Vector3(0, 3.5f, 10), Color.White, scale: 0.6f, layer: 6);

        run.Frames(2);
        run.Capture();

        var factor = MathF.Sqrt(0.5f);
        PixelAssert.Near(PixelAssert.Lit(green, 0.2f, 0.6f, factor), run.PixelAt(camera.WorldToScreenPoint(new Vector3(0, 0, 10))), 6, "overlay box behind the base box");
        // On the blue box's near face, and far enough to the side that the small green box does
        // not cover it.
        PixelAssert.Near(PixelAssert.Lit(blue, 0.2f, 0.6f, factor), run.PixelAt(camera.WorldToScreenPoint(new Vector3(0.8f, 0, 4))), 6, "base box");
        PixelAssert.Near(Background, run.PixelAt(camera.WorldToScreenPoint(new Vector3(0, 3.5f, 10))), 1, "culled layer");
    }

    [WindowFact]
    public void Blob_shadows_darken_the_ground_outlines_ring_their_object_and_a_burst_shows_its_particles()
    {
        using var run = new WindowRun();
        var light = run.Renderer.Light;
        // Straight down, so level faces get a cosine of 1 and a factor of 0.2 + 0.6 = 0.8.
        light.Direction = -Vector3.UnitY;
        light.Color = Color.White;
        light.Intensity = 0.6f;
        light.Ambient = new Color(51, 51, 51);
        run.Renderer.AddFeature(new OutlineFeature("OutlineObject"));
        // The camera looks straight down, so the up vector has to be something other than the Y
        // axis, which is parallel to the view. With Z as up, +z points up in the image.
        var camera = CameraAt("top", new Vector3(0, 10, 0), SpaceMath.LookRotation(-Vector3.UnitY, Vector3.UnitZ));
        var grey = new Color(150, 150, 150);
        ShapeAt(Shape.Plane, Vector3.Zero, grey);

        var shadowed = new SceneObject("unit");
        shadowed.Transform.Position = new Vector3(0, 1, 3);
        var shadow = shadowed.AddComponent<BlobShadow>();
        shadow.Size = 2f;
        shadow.Opacity = 0.6f;

        var toon = new Shader("Toon", [ShaderProperty.Color("_Color", Color.White)], [Shader.ForwardPassTag, "OutlineObject"]);
        var outlined = ShapeAt(Shape.Box, new Vector3(1.6f, 0.5f, -1.5f), new Color(230, 230, 230), material: new Material(toon));
        // The shader declares only _Color, so the outline's colour and width for this box come
        // from these two calls.
        outlined.Material.SetColor(OutlineFeature.ColorId, new Color(255, 0, 255));
        outlined.Material.SetFloat(OutlineFeature.WidthId, 0.25f);

        var fx = new SceneObject("fx");
        fx.Transform.Position = new Vector3(-1.5f, 3, 0.5f);
        var burst = fx.AddComponent<ParticleSystem>();
        burst.Shape = ParticleShape.Sphere;
        // With no radius and no speed the particles stay at the emitter, so the sample at its
        // position hits them.
        burst.ShapeRadius = 0f;
        burst.StartSpeed = 0f;
        burst.StartSize = 0.8f;
        burst.StartColor = new Color(255, 140, 0);
        burst.RateOverTime = 0f;
        burst.Bursts = [new ParticleBurst(0f, 20)];

        run.Frames(2);
        run.Capture();

        // Grey 150 x 0.8 = 120 on open ground. A shadow of opacity 0.6 lets 0.4 of that through,
        // so the ground under it is expected near 48.
        var ground = PixelAssert.Lit(grey, 0.2f, 0.6f, 1f);
        PixelAssert.Near(ground, run.PixelAt(camera.WorldToScreenPoint(new Vector3(1.8f, 0, 3))), 4, "open ground");
        PixelAssert.Near(Color.FromFloats(ground.R / 255f * 0.4f, ground.G / 255f * 0.4f, ground.B / 255f * 0.4f), run.PixelAt(camera.WorldToScreenPoint(new Vector3(0, 0, 3))), 6, "under the blob shadow");
        // The box reaches from x 1.1 to 2.1, so 2.2 is 0.1 beyond its edge and inside the 0.25
        // wide outline. The later sample at z 0.2 is 1.2 past the edge at z -1 and must be bare
        // ground.
        PixelAssert.Near(new Color(255, 0, 255), run.PixelAt(camera.WorldToScreenPoint(new Vector3(2.2f, 1f, -1.5f))), 4, "outline beside the box");
        PixelAssert.Near(PixelAssert.Lit(new Color(230, 230, 230), 0.2f, 0.6f, 1f), run.PixelAt(camera.WorldToScreenPoint(new Vector3(1.6f, 1, -1.5f))), 6, "box top");
        PixelAssert.Near(ground, run.PixelAt(camera.WorldToScreenPoint(new Vector3(1.6f, 0, 0.2f))), 4, "ground clear of the outline");
        // None has expired after two frames, and the zero rate adds none to the burst.
        Assert.Equal(20, burst.ParticleCount);
        PixelAssert.Near(new Color(255, 140, 0), run.PixelAt(camera.WorldToScreenPoint(new Vector3(-1.5f, 3, 0.5f))), 3, "particles");
    }

    [WindowFact]
    public void Base_cameras_draw_by_depth_each_with_its_overlays_then_its_screen_drawables_then_the_untargeted_ones()
    {
        using var run = new WindowRun();
        var journal = new List<string>();
        var late = CameraAt("late", Vector3.Zero, Quaternion.Identity);
        late.Depth = 1f;
        late.ClearFlags = CameraClearFlags.Nothing;
        var early = CameraAt("early", Vector3.Zero, Quaternion.Identity);
        var overlay = CameraAt("overlay", Vector3.Zero, Quaternion.Identity);
        overlay.RenderType = CameraRenderType.Overlay;
        early.Stack.Add(overlay);
        run.Renderer.Register(new JournalDrawable(journal));
        // s2 targets early but waits until early's overlay is drawn. Of the untargeted ones, s4
        // comes last despite its order of 0 because its layer 1 outranks order; s5 and s6 tie on
        // both and keep the order they were registered in.
        foreach (var (name, target, layer, order) in new (string, Camera?, int, int)[]
                 {
                     ("s1", late, 0, 5), ("s2", early, 0, 1), ("s3", overlay, 0, 0), ("s4", null, 1, 0), ("s5", null, 0, 9), ("s6", null, 0, 9),
                 })
        {
            run.Renderer.Register(new JournalScreen(journal, name, target, layer, order));
        }

        // One frame only, since the journal is not cleared and a second frame would repeat the
        // whole list.
        run.Frames(1);

        Assert.Equal(["world early", "world overlay", "s3", "s2", "world late", "s1", "s5", "s6", "s4"], journal);
    }

    /// <summary>
    /// Adds one entry for each camera whose pass reaches it, which marks where that camera's world
    /// drawing falls among the screen entries.
    /// </summary>
    private sealed class JournalDrawable(List<string> journal) : IWorldDrawable
    {
        public int Layer => 0;

        public bool IsVisible => true;

        public WorldPass Pass => WorldPass.Opaque;

        public int SortingOrder => 0;

        public void DrawWorld(Camera camera, IPainter painter) => journal.Add($"world {camera.Name}");
    }

    private sealed class JournalScreen(List<string> journal, string name, Camera? target, int layer, int order) : IScreenDrawable
    {
        public Camera? TargetCamera => target;

        public int SortingLayerIndex => layer;

        public int SortingOrder => order;

        public bool IsVisible => true;

        public void DrawScreen(IPainter painter) => journal.Add(name);
    }
}
