/*
 * Checks how canvases get their size and in what order they are drawn. Sizes come from a scaler
 * that fits a reference resolution to the window, or from the parent rect for a nested canvas.
 * Drawing order is read from SortedCanvases, which ranks camera canvases before overlays, then
 * goes by sorting layer, order and time of enabling. Layer names and the reference resolution come
 * from the project settings of the running host: UiScene brings those of PortraitProject, while a
 * plain TestHost has the engine's own.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class CanvasTests
{
    /// <summary>
    /// Match 0 fits the width: the scale is 500 / 720 = 0.694 and the height 720 / 0.694 = 1036.8.
    /// Match 1 fits the height: 720 / 1280 = 0.5625 and 500 / 0.5625 = 888.889. A constant factor
    /// of 2 just halves the window.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 0f, 1f, 720f, 1036.8f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, 1f, 1f, 888.889f, 1280f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, 0f, 2f, 250f, 360f)]
    public void The_scaler_fits_the_reference_resolution_to_a_500_by_720_window(
        CanvasScaleMode mode, float match, float constantFactor, float width, float height)
    {
        // A fresh directory for each case keeps hosts from sharing data on disk.
        var dir = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        using var host = new GameHost(new HostOptions { Headless = true, DataDirectory = dir, LogToConsole = false }, new HeadlessBackend(500, 720));
        var obj = new SceneObject("Canvas", new RectTransform());
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(720, 1280);
        scaler.ScaleMode = mode;
        scaler.MatchWidthOrHeight = match;
        scaler.ScaleFactor = constantFactor;
        var canvas = obj.AddComponent<Canvas>();

        // No frame is run before this, so the rect must be right as soon as the canvas exists.
        Assert.Equal(width, canvas.RectTransform.Rect.Width, 2);
        Assert.Equal(height, canvas.RectTransform.Rect.Height, 2);
        Assert.Equal(500f / width, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void An_unset_scaler_fits_the_projects_reference_resolution()
    {
        using var engineOwn = new TestHost();
        var obj = new SceneObject("Canvas", new RectTransform());
        var scaler = obj.AddComponent<CanvasScaler>();
        var canvas = obj.AddComponent<Canvas>();

        Assert.Equal(new Vector2(800, 600), scaler.ReferenceResolution);
        Assert.Equal(new Vector2(800, 600), canvas.RectTransform.Rect.Size);
        // Ends the first host before UiScene starts its own. The using statement disposes it again
        // at the end of the test, so Dispose must bear a second call.
        engineOwn.Dispose();

        using var ui = new UiScene();
        Assert.Equal(new Vector2(720, 1280), ui.Root.SceneObject.Get<CanvasScaler>()!.ReferenceResolution);
    }

    /// <summary>
    /// The index is the place in the project's list, and a miss gives -1 instead of an exception.
    /// "top" misses because case counts.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData(PortraitProject.Middle, 1)]
    [InlineData(PortraitProject.Top, 2)]
    [InlineData("top", -1)]
    [InlineData("Nowhere", -1)]
    public void Sorting_layers_are_looked_up_by_exact_name(string name, int index) =>
        Assert.Equal(index, PortraitProject.Settings.SortingLayers.IndexOf(name));

    [Fact]
    public void The_engines_own_project_has_the_default_layer_alone()
    {
        using var engineOwn = new TestHost();
        var canvas = UiScene.NewCanvas("Canvas");

        Assert.Equal([SortingLayers.Default], engineOwn.Host.Settings.SortingLayers.Names);
        Assert.Equal(SortingLayers.Default, canvas.SortingLayerName);
        // The name is valid in PortraitProject but not in the running host's project, which is the
        // one that decides.
        Assert.Throws<ArgumentException>(() => canvas.SortingLayerName = PortraitProject.Top);
    }

    /// <summary>
    /// An empty list breaks the same rule as one that begins with another name. The position in the
    /// last message counts from 0.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "must begin with 'Default'")]
    [InlineData(new[] { "Top", "Default" }, "must begin with 'Default'")]
    [InlineData(new[] { "Default", "Top", "Top" }, "'Top' is listed twice")]
    [InlineData(new[] { "Default", "" }, "Sorting layer 1 has no name")]
    public void A_sorting_layer_list_that_cannot_work_is_refused(string[] names, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => new SortingLayers(names));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void An_unknown_sorting_layer_is_refused()
    {
        using var ui = new UiScene();

        var error = Assert.Throws<ArgumentException>(() => ui.Canvas.SortingLayerName = "Tops");
        Assert.Contains("Default, Middle, Top", error.Message);
        // The refused value leaves the old layer in place.
        Assert.Equal(SortingLayers.Default, ui.Canvas.SortingLayerName);
    }

    [Fact]
    public void Canvases_draw_by_layer_then_order_then_the_order_they_were_enabled_in()
    {
        using var ui = new UiScene();
        var top = Sorted("Top", PortraitProject.Top, 0);
        var late = Sorted("Late", SortingLayers.Default, 5);
        var under = Sorted("Under", SortingLayers.Default, -1);
        var middle = Sorted("Middle", PortraitProject.Middle, 100);
        var twin = Sorted("Twin", SortingLayers.Default, 5);

        // The layer outranks the order: Middle at 100 still comes before Top at 0. Within Default
        // the orders are -1, 0, 5 and 5, and the tie goes to the canvas enabled first, so late
        // precedes twin.
        Assert.Equal([under, ui.Canvas, late, twin, middle, top], ui.Ui.SortedCanvases());
    }

    [Fact]
    public void A_nested_canvas_draws_in_its_parents_order_unless_it_overrides_the_sorting()
    {
        using var ui = new UiScene();
        var top = Sorted("Top", PortraitProject.Top, 0);
        var nested = UiScene.NewCanvas("Nested", ui.Root);
        // Layer and order are set before the override, and must be kept but have no effect until
        // it is switched on.
        nested.SortingLayerName = PortraitProject.Top;
        nested.SortingOrder = 50;

        Assert.Equal([ui.Canvas, top], ui.Ui.SortedCanvases());
        Assert.False(nested.IsVisible);
        // Without the override the nested canvas reports the layer of its sorting root, Default at
        // index 0, not its own.
        Assert.Equal(0, ((IScreenDrawable)nested).SortingLayerIndex);
        Assert.Same(ui.Canvas, nested.SortingRoot);

        nested.OverrideSorting = true;

        // With the override it is listed by itself, after top, because both are on the Top layer
        // and 50 is more than 0.
        Assert.Equal([ui.Canvas, top, nested], ui.Ui.SortedCanvases());
        Assert.Equal(2, ((IScreenDrawable)nested).SortingLayerIndex);
        Assert.Equal(50, ((IScreenDrawable)nested).SortingOrder);
    }

    [Fact]
    public void Canvases_on_a_camera_come_before_the_overlays_and_report_it()
    {
        using var ui = new UiScene();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The highest layer and an order of 10 would put this canvas last if the render mode did
        // not count before both.
        var onCamera = Sorted("OnCamera", PortraitProject.Top, 10);
        onCamera.RenderMode = CanvasRenderMode.Camera;
        onCamera.WorldCamera = camera;
        var nested = UiScene.NewCanvas("Nested", onCamera.Transform);

        Assert.Equal([onCamera, ui.Canvas], ui.Ui.SortedCanvases());
        Assert.Same(camera, ((IScreenDrawable)onCamera).TargetCamera);
        // The nested canvas has no camera set; it reports the one of the canvas above it.
        Assert.Same(camera, ((IScreenDrawable)nested).TargetCamera);
        Assert.Null(((IScreenDrawable)ui.Canvas).TargetCamera);
    }

    [Fact]
    public void A_disabled_canvas_is_not_drawn()
    {
        using var ui = new UiScene();
        var other = Sorted("Other", SortingLayers.Default, 1);

        other.Enabled = false;

        Assert.Equal([ui.Canvas], ui.Ui.SortedCanvases());
    }

    [Fact]
    public void A_nested_canvas_is_laid_out_by_its_parent_rect_not_the_window()
    {
        using var ui = new UiScene();
        var panel = UiScene.Corner("Panel", ui.Root, 0, 0, 300, 200);
        var nested = UiScene.NewCanvas("Nested", panel);
        // Anchors from corner to corner with no size delta make the rect equal to its parent's,
        // 300 by 200.
        nested.RectTransform.AnchorMin = Vector2.Zero;
        nested.RectTransform.AnchorMax = Vector2.One;
        nested.RectTransform.SizeDelta = Vector2.Zero;

        ui.Test.Frames(1);

        Assert.Equal(new Vector2(300, 200), nested.RectTransform.Rect.Size);
    }

    /// <summary>
    /// Makes a canvas without a parent. Calls must follow the intended tie order, since equal
    /// layers and orders are ranked by when the canvas was enabled.
    /// </summary>
    private static Canvas Sorted(string name, string layer, int order)
    {
        var canvas = UiScene.NewCanvas(name);
        canvas.SortingLayerName = layer;
        canvas.SortingOrder = order;
        return canvas;
    }
}
