/*
 * Builds small scenes, runs frames through a TestHost whose painter is a RecordingPainter, and
 * compares the recorded calls with short strings in drawing order. The helpers make cameras,
 * shapes and canvases in known colours, and Recorded turns the chosen calls into text using those
 * colours' names. The constructor puts the painter in place before any frame runs. Calls pile up
 * from frame to frame until Forget is called, so a test that looks at a later frame alone has to
 * forget the earlier one first.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Particles;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Tests.Ui;
using Engine.Ui;
using Image = Engine.Ui.Image;
using Material = Engine.Rendering.Material;

namespace Engine.Tests.Rendering;

/// <summary>Headless frames drawn into a recording painter: the order of what was drawn, without a display.</summary>
public sealed class RecordedFrameTests : IDisposable
{
    private static readonly Color Red = new(200, 40, 40);
    private static readonly Color Green = new(40, 200, 40);
    private static readonly Color Blue = new(40, 40, 200);
    private static readonly Color Amber = new(250, 180, 40);
    private static readonly Color Grey = new(90, 90, 90);
    private static readonly Color Shadow = Color.FromFloats(0f, 0f, 0f, 0.5f);

    /// <summary>
    /// Looked up by colour value, alpha included, so the half-opaque Shadow and the opaque black of
    /// a clear are separate entries. A colour missing here shows up in Recorded as its own
    /// ToString.
    /// </summary>
    private static readonly Dictionary<Color, string> Names = new()
    {
        [Red] = "red", [Green] = "green", [Blue] = "blue", [Amber] = "amber", [Grey] = "grey", [Shadow] = "shadow", [Color.Black] = "black",
    };

    /// <summary>
    /// The GUID gives each test its own folder path. The test that writes a picture creates the
    /// directory itself.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
    private readonly TestHost _host;
    private readonly RecordingPainter _painter = new();

    public RecordedFrameTests()
    {
        _host = new TestHost(_content, settings: PortraitProject.Settings);
        _host.Backend.Painter = _painter;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The mask has one bit per layer: layer 5 gives 1 &lt;&lt; 5 = 32, so the camera sees that
    /// layer alone.
    /// </summary>
    private static Camera CameraOn(string name, int layer)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.CullingMask = 1 << layer;
        return camera;
    }

    /// <summary>
    /// The shared material has to be set before the colour: reading Material then copies it, and
    /// the colour goes into this renderer's copy, not into the material passed in.
    /// </summary>
    private static MeshRenderer ShapeOn(int layer, Color color, Material? material = null)
    {
        var obj = new SceneObject("shape") { Layer = layer };
        var renderer = obj.AddComponent<MeshRenderer>();
        if (material is not null) renderer.SharedMaterial = material;
        renderer.Material.SetColor(Material.ColorId, color);
        return renderer;
    }

    /// <summary>
    /// The one box makes a canvas show up as a single rect between its layer marks, in a colour
    /// that tells which canvas it was.
    /// </summary>
    private static Canvas CanvasOn(string layer, Color color)
    {
        var canvas = UiScene.NewCanvas(layer, raycaster: false);
        canvas.SortingLayerName = layer;
        UiScene.Box("panel", canvas.Transform, 10, 10, 100, 50).Color = color;
        return canvas;
    }

    /// <summary>
    /// Keeps the order of the calls; the order of the kinds passed in has no effect. Kinds left out
    /// vanish without a trace, so a test must name each kind whose presence or absence it wants to
    /// see. Rect with Amber, for example, falls to the last arm and becomes "rect amber".
    /// </summary>
    private List<string> Recorded(params DrawKind[] kinds) =>
        [.. _painter.Calls.Where(c => kinds.Contains(c.Kind)).Select(c => c.Kind switch
        {
            DrawKind.BeginCamera => $"camera {((Camera)c.Source!).Name}",
            DrawKind.EndCamera => "end camera",
            DrawKind.BeginBlended => "blended",
            DrawKind.EndBlended => "end blended",
            DrawKind.BeginScreenLayer => "layer",
            DrawKind.EndScreenLayer => "end layer",
            _ => $"{c.Kind.ToString().ToLowerInvariant()} {Names.GetValueOrDefault(c.Color, c.Color.ToString())}",
        })];

    [Fact]
    public void Two_cameras_by_depth_the_overlay_on_the_first_then_canvases_by_sorting_layer_are_drawn_in_order()
    {
        // Cameras and shapes are made in an order other than the expected one, so creation order
        // cannot pass the test: late comes first here but its depth of 1 puts it after early.
        var late = CameraOn("late", 6);
        late.Depth = 1f;
        late.ClearFlags = CameraClearFlags.Nothing;
        var early = CameraOn("early", 0);
        var overlay = CameraOn("overlay", 5);
        overlay.RenderType = CameraRenderType.Overlay;
        early.Stack.Add(overlay);
        ShapeOn(6, Blue);
        ShapeOn(5, Green);
        ShapeOn(0, Red);
        // Enabled first, drawn last: its sorting layer is above the default one.
        CanvasOn(PortraitProject.Top, Amber);
        CanvasOn(SortingLayers.Default, Grey);

        _host.Frames(1);

        Assert.Equal(
            [
                "camera early", "shape red", "end camera",
                "camera overlay", "shape green", "end camera",
                "camera late", "shape blue", "end camera",
                "layer", "rect grey", "end layer",
                "layer", "rect amber", "end layer",
            ],
            Recorded(DrawKind.BeginCamera, DrawKind.EndCamera, DrawKind.Shape, DrawKind.BeginScreenLayer, DrawKind.EndScreenLayer, DrawKind.Rect));
        // The first camera drawn keeps its default clear flags and no separate Clear is expected.
        // In the tests where the first camera clears nothing, a black Clear comes before it.
        Assert.DoesNotContain(_painter.Calls, c => c.Kind == DrawKind.Clear);
    }

    [Fact]
    public void A_camera_draws_opaque_shapes_then_its_features_then_shadows_and_particles_blended()
    {
        // The shader below declares no outline colour and the material sets none, so the
        // silhouette takes this default. The green shape's material lacks the OutlineObject pass,
        // hence one silhouette and not two.
        _host.Host.Renderer.AddFeature(new OutlineFeature("OutlineObject") { DefaultColor = Amber });
        CameraOn("camera", 0).ClearFlags = CameraClearFlags.Nothing;
        var toon = new Shader("Toon", [ShaderProperty.Color("_Color", Color.White)], [Shader.ForwardPassTag, "OutlineObject"]);
        // Particles and shadow are made before the shapes but expected after them, and the shadow
        // before the particles although it is made later, so the order has to come from the
        // passes.
        var fx = new SceneObject("fx");
        var burst = fx.AddComponent<ParticleSystem>();
        burst.StartColor = Blue;
        burst.RateOverTime = 0f;
        // With the rate at zero, this burst at time 0 is the only source of particles: two
        // particles, two billboards.
        burst.Bursts = [new ParticleBurst(0f, 2)];
        new SceneObject("unit").AddComponent<BlobShadow>().Opacity = 0.5f;
        ShapeOn(0, Red, new Material(toon));
        ShapeOn(0, Green);

        _host.Frames(1);

        Assert.Equal(
            [
                "clear black", "camera camera", "shape red", "shape green", "silhouette amber",
                "blended", "grounddisc shadow", "billboard blue", "billboard blue", "end blended", "end camera",
            ],
            Recorded(DrawKind.Clear, DrawKind.BeginCamera, DrawKind.EndCamera, DrawKind.Shape, DrawKind.Silhouette, DrawKind.BeginBlended,
                DrawKind.EndBlended, DrawKind.GroundDisc, DrawKind.Billboard));
    }

    [Fact]
    public void A_drawable_that_throws_is_logged_and_the_rest_of_its_pass_and_camera_still_drawn()
    {
        CameraOn("camera", 0).ClearFlags = CameraClearFlags.Nothing;
        ShapeOn(0, Red);
        // Registered between the two shapes, so the green one is reached only if the pass goes on
        // after the exception. The empty blended pair and the end of the camera show that the
        // later steps run too.
        _host.Host.Renderer.Register(new ThrowingDrawable());
        ShapeOn(0, Green);
        using var log = Log.Capture();

        _host.Frames(1);

        Assert.Equal(
            ["clear black", "camera camera", "shape red", "shape green", "blended", "end blended", "end camera"],
            Recorded(DrawKind.Clear, DrawKind.BeginCamera, DrawKind.EndCamera, DrawKind.Shape, DrawKind.BeginBlended, DrawKind.EndBlended));
        Assert.True(log.Contains(LogLevel.Exception, ThrowingDrawable.Message));
    }

    [Fact]
    public void A_shadow_is_drawn_as_dark_as_its_opacity_was_last_set()
    {
        CameraOn("camera", 0);
        var shadow = new SceneObject("unit").AddComponent<BlobShadow>();
        // This frame draws the shadow at its starting opacity, so a colour kept from the first
        // draw would be caught by the second.
        _host.Frames(1);

        shadow.Opacity = 0.2f;
        // Without this the first frame's disc would still be recorded, and Single would throw on
        // finding two.
        _painter.Forget();
        _host.Frames(1);

        Assert.Equal(Color.FromFloats(0f, 0f, 0f, 0.2f), _painter.Calls.Single(c => c.Kind == DrawKind.GroundDisc).Color);
    }

    [Fact]
    public void Labels_and_sprites_reach_the_painter_headless_with_their_font_and_sprite()
    {
        // The picture has to be on disk before Sprite.Load asks for it, by name without the
        // extension.
        Directory.CreateDirectory(_content);
        var picture = Raylib_cs.Raylib.GenImageColor(8, 8, new Raylib_cs.Color(1, 2, 3, 255));
        Raylib_cs.Raylib.ExportImage(picture, Path.Combine(_content, "icon.png"));
        Raylib_cs.Raylib.UnloadImage(picture);
        var sprite = Sprite.Load(_host.Host.Assets, "icon")!;
        var canvas = CanvasOn(SortingLayers.Default, Grey);
        var icon = UiScene.Box("icon", canvas.Transform, 10, 100, 40, 40);
        icon.Sprite = sprite;
        var label = UiScene.Corner("label", canvas.Transform, 10, 200, 300, 60).SceneObject.AddComponent<Label>();
        // The tags yield no glyphs, which leaves H and i: 2 letters x 2 draws = 4 in the count
        // below.
        label.Text = "<b>Hi</b>";

        _host.Frames(1);

        var drawn = _painter.Calls.Where(c => c.Kind is DrawKind.Sprite or DrawKind.Glyphs).ToList();
        Assert.Equal([DrawKind.Sprite, DrawKind.Glyphs], drawn.Select(c => c.Kind));
        Assert.Same(sprite, drawn[0].Source);
        Assert.Same(label.Font, drawn[1].Source);
        // A bold glyph is drawn twice.
        Assert.Equal(4, drawn[1].Count);
    }

    [Fact]
    public void A_recording_forgotten_after_a_frame_holds_only_the_next_frame()
    {
        CameraOn("camera", 0);
        ShapeOn(0, Red);
        _host.Frames(1);
        // The scene does not change between the frames, so the second must record as many calls as
        // the first; leftovers would make the count larger.
        var oneFrame = _painter.Calls.Count;

        _painter.Forget();
        _host.Frames(1);

        Assert.Equal(oneFrame, _painter.Calls.Count);
        Assert.Equal(DrawKind.BeginCamera, _painter.Calls[0].Kind);
    }

    /// <summary>
    /// Visible, opaque and on layer 0, so the test's camera does reach it and the exception comes
    /// from inside the opaque pass.
    /// </summary>
    private sealed class ThrowingDrawable : IWorldDrawable
    {
        public const string Message = "this drawable cannot draw";

        public int Layer => 0;

        public bool IsVisible => true;

        public WorldPass Pass => WorldPass.Opaque;

        public int SortingOrder => 0;

        public void DrawWorld(Camera camera, IPainter painter) => throw new InvalidOperationException(Message);
    }
}
