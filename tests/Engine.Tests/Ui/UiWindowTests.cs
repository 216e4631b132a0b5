/*
 * Opens a real window, draws canvases through the whole host and compares pixels of a screenshot
 * with the expected colours. Each test writes its sprites to a fresh content folder, opens the
 * window, builds its elements, and adds a Draw callback that takes one screenshot from frame 3 on.
 * After four frames, At turns a fraction of a rect into a window pixel and Pixel reads that spot
 * from the screenshot. The finally block frees the screenshot and disposes the host even when an
 * assertion fails.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tests.Support;
using Engine.Ui;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using Image = Engine.Ui.Image;

namespace Engine.Tests.Ui;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// raylib keeps its window and drawing state in process-wide globals.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class UiWindowTests
{
    /// <summary>
    /// Doubles as the expected colour wherever nothing should have been drawn.
    /// </summary>
    private static readonly EngineColor Background = new(20, 24, 40);

    [WindowFact]
    public void A_canvas_with_every_widget_kind_draws_where_its_rects_are()
    {
        // A new folder name for each run keeps runs from reading each other's sprites.
        var dir = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        var content = Path.Combine(dir, "content");
        Directory.CreateDirectory(content);
        WriteSpritePng(Path.Combine(content, "frame.png"));
        var host = new GameHost(new HostOptions { DataDirectory = dir, ContentDirectory = content, LogToConsole = false }, new RaylibBackend(), PortraitProject.Settings);
        // Declared outside the try, together with the flag, so that the finally block can tell
        // whether there is an image to free.
        Raylib_cs.Image shot = default;
        var captured = false;
        try
        {
            host.OpenWindow("interface test");
            // A camera that sees nothing gives the plain background the canvas is drawn over.
            var camera = new SceneObject("camera").AddComponent<Engine.Rendering.Camera>();
            camera.CullingMask = 0;
            camera.BackgroundColor = Background;
            var scene = Build(host);
            host.Loop.Add(FramePhase.Draw, () =>
            {
                // Skips the first frames, then captures once; a second capture would overwrite the
                // first image without freeing it.
                if (host.Time.FrameCount < 3 || captured) return;
                // Raylib collects shapes in a batch before sending them to the graphics card, so
                // what is still waiting must be flushed or it would be missing from the
                // screenshot.
                Rlgl.DrawRenderBatchActive();
                shot = Raylib.LoadImageFromScreen();
                captured = true;
            });
            // Four runs reach frame count 3 whether the count starts at zero or one.
            for (var i = 0; i < 4; i++)
                host.RunFrame();
            Assert.True(captured);
            Raylib.ExportImage(shot, "/tmp/ui-scene.png");

            Assert.Equal(new EngineColor(230, 40, 40), Pixel(shot, At(scene.Solid, 0.5f, 0.5f)));
            // The bar is filled to one half, so a quarter of the way along shows the fill and
            // three quarters along shows BarBack behind it.
            Assert.Equal(new EngineColor(40, 200, 90), Pixel(shot, At(scene.Bar, 0.25f, 0.5f)));
            Assert.Equal(new EngineColor(60, 60, 60), Pixel(shot, At(scene.Bar, 0.75f, 0.5f)));
            // White at half opacity over the background (20, 24, 40) gives about (137.5, 139.5,
            // 147.5); the tolerance covers rounding in the blend.
            AssertNear(new EngineColor(138, 140, 148), Pixel(shot, At(scene.Faded, 0.5f, 0.5f)), 3);
            Assert.Equal(new EngineColor(40, 90, 230), Pixel(shot, At(scene.Textured, 0.5f, 0.5f)));
            // 1.5 units in from the left edge of the 220-unit image, inside the sprite's white
            // frame.
            Assert.Equal(new EngineColor(255, 255, 255), Pixel(shot, At(scene.Textured, 1.5f / 220f, 0.5f)));
            Assert.Equal(Background, Pixel(shot, At(scene.Hidden, 0.5f, 0.5f)));
            Assert.Equal(new EngineColor(200, 120, 40), Pixel(shot, At(scene.Deep, 0.5f, 0.5f)));
            // This item lies below the view, where it would show its own colour if it were not
            // clipped.
            Assert.Equal(Background, Pixel(shot, At(scene.ClippedItem, 0.5f, 0.5f)));
            Assert.Equal(new EngineColor(250, 200, 60), Pixel(shot, At(scene.VisibleItem, 0.5f, 0.5f)));
            // Text edges are blended and fonts differ between machines, so the check counts pixels
            // that differ from the backdrop instead of naming one.
            Assert.True(CountDiffering(shot, scene.Text, new EngineColor(40, 40, 40)) > 50, "no text pixels in the label");
            // Near the bottom-right corner, beyond the end of the text, so the plain backdrop
            // shows.
            Assert.Equal(new EngineColor(40, 40, 40), Pixel(shot, At(scene.Text, 0.98f, 0.1f)));
        }
        finally
        {
            // The image holds native memory that the garbage collector does not free, so it is
            // released here if it was taken.
            if (captured) Raylib.UnloadImage(shot);
            host.Dispose();
        }
    }

    [WindowFact]
    public void A_radial_fill_over_a_round_sprite_keeps_to_the_sprites_shape_after_other_drawing()
    {
        var dir = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        var content = Path.Combine(dir, "content");
        Directory.CreateDirectory(content);
        WriteSpritePng(Path.Combine(content, "frame.png"));
        WriteDiscPng(Path.Combine(content, "disc.png"));
        var host = new GameHost(new HostOptions { DataDirectory = dir, ContentDirectory = content, LogToConsole = false }, new RaylibBackend(), PortraitProject.Settings);
        Raylib_cs.Image shot = default;
        var captured = false;
        try
        {
            host.OpenWindow("radial fill test");
            var camera = new SceneObject("camera").AddComponent<Engine.Rendering.Camera>();
            camera.CullingMask = 0;
            camera.BackgroundColor = Background;
            var root = UiScene.NewCanvas("Canvas").RectTransform;
            // Rounded, textured and sliced drawing before the fan leave the batch in other modes and textures.
            Image(root, "Rounded", 20, 1000, 200, 150, new EngineColor(90, 160, 250)).CornerRadius = 30;
            var framed = Image(root, "Framed", 250, 1000, 200, 150, EngineColor.White);
            framed.Sprite = Sprite.Load(host.Assets, "frame");
            // One sprite shared by both fans and by the plain image after them.
            var disc = Sprite.Load(host.Assets, "disc");
            var fans = new List<Image>();
            foreach (var (x, clockwise) in new[] { (40f, true), (380f, false) })
            {
                var fan = Image(root, clockwise ? "Clockwise" : "CounterClockwise", x, 500, 300, 300, new EngineColor(250, 120, 200));
                fan.Sprite = disc;
                fan.Type = ImageType.Filled;
                fan.FillMethod = FillMethod.Radial;
                fan.FillClockwise = clockwise;
                // Three quarters is a whole number of quadrants, so a probe in the middle of each
                // one is either fully filled or fully empty.
                fan.FillAmount = 0.75f;
                fans.Add(fan);
            }
            // The same round sprite drawn plainly right after a fan keeps its shape too.
            var after = Image(root, "After", 260, 200, 200, 200, new EngineColor(60, 200, 90));
            after.Sprite = disc;
            host.Loop.Add(FramePhase.Draw, () =>
            {
                if (host.Time.FrameCount < 3 || captured) return;
                Rlgl.DrawRenderBatchActive();
                shot = Raylib.LoadImageFromScreen();
                captured = true;
            });
            for (var i = 0; i < 4; i++)
                host.RunFrame();
            Assert.True(captured);
            Raylib.ExportImage(shot, Path.Combine(dir, "radial.png"));

            // The centre shows the tint, since the disc is white and takes the image's colour; the
            // corner probe falls outside the disc and must show the background.
            Assert.Equal(new EngineColor(60, 200, 90), Pixel(shot, At(after.RectTransform, 0.5f, 0.5f)));
            Assert.Equal(Background, Pixel(shot, At(after.RectTransform, 0.04f, 0.04f)));

            foreach (var fan in fans)
            {
                var rect = fan.RectTransform;
                // The disc's transparent corners stay clear although the fan's triangles reach them.
                foreach (var (fx, fy) in new[] { (0.04f, 0.04f), (0.96f, 0.04f), (0.04f, 0.96f), (0.96f, 0.96f) })
                    Assert.Equal(Background, Pixel(shot, At(rect, fx, fy)));
                // Three quarters of the face are filled, the fourth is not.
                var quarters = new[] { (0.3f, 0.3f), (0.7f, 0.3f), (0.3f, 0.7f), (0.7f, 0.7f) }.Select(q => Pixel(shot, At(rect, q.Item1, q.Item2))).ToList();
                // Counting quarters instead of naming them lets one check serve both directions,
                // which leave different quarters empty.
                Assert.Equal(3, quarters.Count(c => c == new EngineColor(250, 120, 200)));
                Assert.Equal(1, quarters.Count(c => c == Background));
            }
        }
        finally
        {
            if (captured) Raylib.UnloadImage(shot);
            host.Dispose();
        }
    }

    /// <summary>
    /// Holds the rects whose pixels the test reads; the other widgets are drawn without being
    /// returned. Text is the backdrop behind the label, not the label's own rect.
    /// </summary>
    private sealed record Scene(
        RectTransform Solid, RectTransform Bar, RectTransform Faded, RectTransform Textured, RectTransform Hidden,
        RectTransform ClippedItem, RectTransform VisibleItem, RectTransform Text, RectTransform Deep);

    /// <summary>
    /// Fills one root canvas with the widgets in separate areas, so that a probe in one is not
    /// covered by another. Positions are in canvas units of the 720x1280 reference, counted from
    /// the bottom-left. Where elements do overlap, the later sibling is drawn on top.
    /// </summary>
    private static Scene Build(GameHost host)
    {
        new SceneObject("Events").AddComponent<EventSystem>();
        var canvas = UiScene.NewCanvas("Canvas");
        var root = canvas.RectTransform;

        var title = Label(root, "Title", 20, 1180, 680, 80, "Interface <b>toolkit</b> <color=#FFC83C>scene</color>", 44);
        title.Color = EngineColor.White;

        var solid = Image(root, "Solid", 20, 1000, 200, 150, new EngineColor(230, 40, 40));
        Image(root, "Rounded", 250, 1000, 200, 150, new EngineColor(90, 160, 250)).CornerRadius = 30;
        var textured = Image(root, "Textured", 480, 1000, 220, 150, EngineColor.White);
        // The 8-pixel slices contain the 4-pixel white frame whole, so it is not stretched along
        // with the blue middle.
        textured.Sprite = Sprite.Load(host.Assets, "frame", new SliceBorder(8, 8, 8, 8));
        textured.Type = ImageType.Sliced;

        Image(root, "BarBack", 20, 900, 400, 60, new EngineColor(60, 60, 60));
        // Same rect as BarBack and added after it, so the unfilled half lets the grey show
        // through.
        var bar = Image(root, "Bar", 20, 900, 400, 60, new EngineColor(40, 200, 90));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.5f;
        var radial = Image(root, "Radial", 460, 860, 100, 100, new EngineColor(250, 120, 200));
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial;
        radial.FillAmount = 0.7f;
        var vertical = Image(root, "Vertical", 600, 860, 60, 100, new EngineColor(120, 230, 230));
        vertical.Type = ImageType.Filled;
        vertical.FillMethod = FillMethod.Vertical;
        vertical.FillAmount = 0.4f;

        var group = UiScene.Corner("Group", root, 20, 720, 300, 140);
        // The group has no graphic of its own; its alpha reaches the screen through the white
        // child.
        group.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var faded = Image(group, "Faded", 0, 0, 300, 140, EngineColor.White);
        var hidden = Image(root, "Hidden", 360, 720, 120, 140, EngineColor.White);
        hidden.Material = new ImageMaterial(new ShownShading());
        // ShownShading multiplies the opacity by this value, so zero hides the image although it
        // stays enabled and white.
        hidden.Material.SetFloat(ShownShading.Shown, 0f);
        // Scaled on every axis, as a scale tween leaves an element: it still draws.
        var deep = Image(root, "Deep", 520, 720, 160, 140, new EngineColor(200, 120, 40));
        deep.Transform.LocalScale = new Vector3(1.1f);

        var textBack = Image(root, "TextBack", 20, 480, 680, 220, new EngineColor(40, 40, 40));
        var text = Label(textBack.RectTransform, "Text", 0, 0, 680, 220,
            "Plain text that wraps across the label's width.<br><color=#FF6060>Red</color>, <size=24>small</size> and a <link=\"more\">link</link>.", 34);
        text.Color = new EngineColor(235, 235, 235);
        // Turns the fixed 680x220 rect into one stretched over TextBack; with both anchors at the
        // corners, a size delta of zero means exactly the parent's size.
        text.RectTransform.AnchorMax = Vector2.One;
        text.RectTransform.SizeDelta = Vector2.Zero;

        var view = UiScene.Corner("View", root, 20, 200, 300, 260);
        view.SceneObject.AddComponent<Image>().Color = new EngineColor(30, 50, 70);
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        // Anchored along the view's top edge with its pivot there, so the 600-unit list hangs down
        // past the bottom of the 260-unit view.
        var list = UiScene.Rect("List", view, new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 600));
        scroll.Content = list;
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(10, 10, 10, 10);
        layout.Spacing = 10;
        layout.ControlChildWidth = true;
        RectTransform? visibleItem = null, clippedItem = null;
        // With a padding of 10, a height of 90 and a spacing of 10, item i starts 10 + 100 * i
        // below the top of the list. Item 0 covers 10 to 100 and is in view; item 3 covers 310 to
        // 400, wholly past the view's 260.
        for (var i = 0; i < 6; i++)
        {
            var item = Image(list, $"Item{i}", 0, 0, 10, 90, new EngineColor(250, 200, 60)).RectTransform;
            if (i == 0) visibleItem = item;
            if (i == 3) clippedItem = item;
        }

        var track = Image(root, "Track", 360, 400, 320, 30, new EngineColor(80, 80, 90));
        var slider = track.SceneObject.AddComponent<Slider>();
        var fill = Image(track.RectTransform, "Fill", 0, 0, 0, 30, new EngineColor(250, 150, 40)).RectTransform;
        // Left and right anchors meet at the track's left edge and the size delta is zero, so the
        // fill has no width until its anchors are moved apart.
        fill.AnchorMax = new Vector2(0, 1);
        fill.SizeDelta = Vector2.Zero;
        var handle = Image(track.RectTransform, "Handle", 0, 0, 40, 50, EngineColor.White).RectTransform;
        // Puts the handle's centre, not its corner, on its anchor, at first the middle of the
        // track's left end.
        handle.Pivot = new Vector2(0.5f);
        handle.AnchorMin = handle.AnchorMax = new Vector2(0, 0.5f);
        handle.AnchoredPosition = Vector2.Zero;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Value = 0.6f;

        var toggleBox = Image(root, "Toggle", 360, 300, 70, 70, new EngineColor(200, 200, 200));
        var mark = Image(toggleBox.RectTransform, "Mark", 15, 15, 40, 40, new EngineColor(40, 200, 90));
        var toggle = toggleBox.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = mark;
        toggle.IsOn = true;

        var button = Image(root, "Button", 460, 290, 220, 90, new EngineColor(70, 110, 220));
        button.CornerRadius = 20;
        button.SceneObject.AddComponent<Button>();
        var caption = Label(button.RectTransform, "Caption", 0, 0, 220, 90, "Button", 36);
        caption.HorizontalAlignment = HorizontalAlignment.Center;
        caption.VerticalAlignment = VerticalAlignment.Middle;

        var row = UiScene.Corner("Row", root, 360, 200, 320, 70);
        var rowLayout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        rowLayout.Spacing = 8;
        // The layout sets both sizes of the cells, so the 10x10 given to them below is not what
        // decides their final size.
        rowLayout.ControlChildWidth = true;
        rowLayout.ControlChildHeight = true;
        for (var i = 0; i < 4; i++)
            Image(row, $"Cell{i}", 0, 0, 10, 10, EngineColor.FromFloats(0.3f + 0.15f * i, 0.4f, 0.9f - 0.15f * i));

        var turned = Image(root, "Turned", 560, 80, 100, 60, new EngineColor(200, 90, 250));
        turned.RectTransform.LocalEulerAngles = new Vector3(0, 0, 20);

        // The Text slot gets the backdrop's rect, whose colour the pixel checks compare against.
        return new Scene(solid.RectTransform, bar.RectTransform, faded.RectTransform, textured.RectTransform,
            hidden.RectTransform, clippedItem!, visibleItem!, textBack.RectTransform, deep.RectTransform);
    }

    /// <summary>
    /// Places the image by its bottom-left corner, measured from the parent's bottom-left.
    /// </summary>
    private static Image Image(RectTransform parent, string name, float x, float y, float w, float h, EngineColor color)
    {
        var image = UiScene.Box(name, parent, x, y, w, h);
        image.Color = color;
        return image;
    }

    private static Label Label(RectTransform parent, string name, float x, float y, float w, float h, string text, float size)
    {
        var label = UiScene.Corner(name, parent, x, y, w, h).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        return label;
    }

    /// <summary>A 64x32 PNG: a white 4-pixel frame around blue.</summary>
    private static void WriteSpritePng(string path)
    {
        var image = Raylib.GenImageColor(64, 32, new Raylib_cs.Color(255, 255, 255, 255));
        // Starting at (4, 4) with a size of 56x24 leaves 4 white pixels on each side of the 64x32
        // image.
        Raylib.ImageDrawRectangle(ref image, 4, 4, 56, 24, new Raylib_cs.Color(40, 90, 230, 255));
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    /// <summary>A 128x128 PNG: a white disc on transparent corners.</summary>
    private static void WriteDiscPng(string path)
    {
        var image = Raylib.GenImageColor(128, 128, new Raylib_cs.Color(0, 0, 0, 0));
        // Radius 63 around (64, 64) nearly touches the edges, so a probe at 0.04 from two sides
        // lies outside the disc and one at 0.3 well inside.
        Raylib.ImageDrawCircle(ref image, 64, 64, 63, new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Fractions count from the rect's bottom-left, so an fy of 0.1 is near the bottom; the result
    /// is a window pixel with y pointing down, as in the screenshot. Scale and rotation of the rect
    /// are included.
    /// </summary>
    private static Vector2 At(RectTransform rect, float fx, float fy)
    {
        var r = rect.Rect;
        return rect.LocalPointToScreenPoint(new Vector2(r.XMin + r.Width * fx, r.YMin + r.Height * fy));
    }

    private static EngineColor Pixel(Raylib_cs.Image image, Vector2 at)
    {
        // The cast drops the fraction, which picks the pixel that contains the point. Alpha is
        // left out of the result.
        var c = Raylib.GetImageColor(image, (int)at.X, (int)at.Y);
        return new EngineColor(c.R, c.G, c.B);
    }

    /// <summary>
    /// Samples a grid of roughly 48 rows by 98 columns, kept off the edges of the rect, and counts
    /// the points whose colour is not exactly the background.
    /// </summary>
    private static int CountDiffering(Raylib_cs.Image image, RectTransform rect, EngineColor background)
    {
        var count = 0;
        for (var fy = 0.05f; fy < 1f; fy += 0.02f)
        {
            for (var fx = 0.02f; fx < 1f; fx += 0.01f)
            {
                if (Pixel(image, At(rect, fx, fy)) != background) count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Compares red, green and blue one by one, so each may be off by the tolerance; alpha is not
    /// looked at.
    /// </summary>
    private static void AssertNear(EngineColor expected, EngineColor actual, int tolerance) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance,
            $"expected about {expected}, got {actual}");
}
