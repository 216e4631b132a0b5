/*
 * Checks which cameras and drawables the renderer holds, which renderers an outline feature
 * selects, and what a headless frame does with them. Components join the renderer by being added
 * to a scene object, while the small drawables at the end are registered by hand and note what was
 * asked of them. The renderer under test belongs to the TestHost, which also runs the frames and
 * is disposed after each test.
 */
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class RendererTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Renderer _renderer;

    public RendererTests() => _renderer = _host.Host.Renderer;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Carries just the tags given; the forward tag is not added, so a test that wants it passes it
    /// in.
    /// </summary>
    private static Shader ShaderWith(params string[] passTags) => new("Test", [], passTags);

    private static MeshRenderer Renderer(int layer, Shader? shader)
    {
        var obj = new SceneObject("shape") { Layer = layer };
        var renderer = obj.AddComponent<MeshRenderer>();
        if (shader is not null) renderer.SharedMaterial = new Material(shader);
        return renderer;
    }

    /// <summary>
    /// The mask is 1 &lt;&lt; 3 = 8. Layer 3 with the pass is selected; layer 4 has the pass but
    /// its bit, 16, is not in the mask; the last two are on the right layer without the pass, the
    /// null case keeping the renderer's default material.
    /// </summary>
    [Theory]
    [InlineData(3, "OutlineObject", true)]
    [InlineData(4, "OutlineObject", false)]
    [InlineData(3, "Forward", false)]
    [InlineData(3, null, false)]
    public void A_feature_selects_renderers_on_its_layers_whose_shader_has_its_pass(int layer, string? passTag, bool selected)
    {
        var feature = new OutlineFeature("OutlineObject") { LayerMask = 1 << 3 };
        var renderer = Renderer(layer, passTag is null ? null : ShaderWith(Shader.ForwardPassTag, passTag));

        Assert.Equal(selected, feature.Selects(renderer));
    }

    [Fact]
    public void A_disabled_renderer_is_out_of_the_world_pass_and_of_every_feature()
    {
        var feature = new OutlineFeature("OutlineObject");
        var renderer = Renderer(0, ShaderWith("OutlineObject"));
        // Checked before the change as well, so the later results can only come from Enabled.
        Assert.True(_renderer.IsRegistered(renderer));
        Assert.True(feature.Selects(renderer));

        renderer.Enabled = false;

        Assert.False(_renderer.IsRegistered(renderer));
        Assert.False(feature.Selects(renderer));
    }

    [Fact]
    public void Cameras_blob_shadows_and_renderers_join_while_enabled_and_leave_when_destroyed()
    {
        var obj = new SceneObject("unit");
        var camera = obj.AddComponent<Camera>();
        var shadow = obj.AddComponent<BlobShadow>();
        var shape = obj.AddComponent<MeshRenderer>();
        Assert.Contains(camera, _renderer.Cameras);
        Assert.True(_renderer.IsRegistered(shadow));

        SceneObject.Destroy(obj);
        // The checks follow a full frame, so they describe the state once a frame has passed, not
        // the moment after Destroy.
        _host.Frames(1);

        Assert.DoesNotContain(camera, _renderer.Cameras);
        Assert.False(_renderer.IsRegistered(shadow));
        Assert.False(_renderer.IsRegistered(shape));
    }

    [Fact]
    public void A_headless_host_runs_frames_with_cameras_and_drawables_through_its_painter_that_draws_nothing()
    {
        var drawable = new CountingDrawable();
        _renderer.Register(drawable);
        new SceneObject("camera").AddComponent<Camera>();

        _host.Frames(3);

        // One camera over three frames gives three draws.
        Assert.Equal(3, drawable.Draws);
        Assert.Same(_host.Backend.Painter, drawable.Painter);
        Assert.IsType<NullPainter>(drawable.Painter);
    }

    [Fact]
    public void A_frame_sorting_transparent_and_screen_drawables_for_two_cameras_allocates_nothing_once_warm()
    {
        new SceneObject("camera").AddComponent<Camera>();
        new SceneObject("second camera").AddComponent<Camera>().Depth = 1f;
        var drawn = new List<int>();
        foreach (var order in new[] { 2, 0, 1 })
        {
            _renderer.Register(new OrderedDrawable(order, drawn));
            _renderer.Register(new OrderedScreenDrawable(order, drawn));
        }
        // Warm-up frames let first-use allocations happen before the measured one. The list then
        // gets room for 64 entries, so the nine added during measurement cannot make it grow and
        // be counted.
        _host.Frames(3);
        drawn.Clear();
        drawn.Capacity = 64;

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Frames(1);
        // Taken before the asserts, which may allocate themselves. The counter covers the current
        // thread only.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each camera's transparent pass in sorting order, then the untargeted screen drawables in theirs.
        Assert.Equal([0, 1, 2, 0, 1, 2, 10, 11, 12], drawn);
    }

    [Fact]
    public void The_renderer_goes_with_its_host()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        Assert.Contains(camera, _renderer.Cameras);

        // The camera is not destroyed by hand, so its leaving follows from the shutdown alone.
        _host.Host.Shutdown();

        Assert.DoesNotContain(camera, _renderer.Cameras);
    }

    private sealed class CountingDrawable : IWorldDrawable
    {
        public int Draws { get; private set; }

        public IPainter? Painter { get; private set; }

        public int Layer => 0;

        public bool IsVisible => true;

        public WorldPass Pass => WorldPass.Opaque;

        public int SortingOrder => 0;

        public void DrawWorld(Camera camera, IPainter painter)
        {
            Draws++;
            Painter = painter;
        }
    }

    /// <summary>
    /// Registered in the order 2, 0, 1, so a sorted result shows that the transparent pass goes by
    /// SortingOrder.
    /// </summary>
    private sealed class OrderedDrawable(int order, List<int> drawn) : IWorldDrawable
    {
        public int Layer => 0;

        public bool IsVisible => true;

        public WorldPass Pass => WorldPass.Transparent;

        public int SortingOrder => order;

        public void DrawWorld(Camera camera, IPainter painter) => drawn.Add(order);
    }

    /// <summary>
    /// Adds 10 to its order so that its entries can be told from those of OrderedDrawable in the
    /// shared list: order 2 is written as 12.
    /// </summary>
    private sealed class OrderedScreenDrawable(int order, List<int> drawn) : IScreenDrawable
    {
        public Camera? TargetCamera => null;

        public int SortingLayerIndex => 0;

        public int SortingOrder => order;

        public bool IsVisible => true;

        public void DrawScreen(IPainter painter) => drawn.Add(10 + order);
    }
}
