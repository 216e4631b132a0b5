/*
 * Drives the slider, scroll view, button, toggle and safe area through a UiScene, then checks
 * image materials and sprite loading without one. The widget tests build their rects in code, act
 * on them by pointer or by setting a property, and read the result back from the widget or its
 * rect. Where events matter, a subscription opens before the first action, so the collected list
 * shows both missing and surplus reports. Each test owns its scene and disposes it at the end.
 */
using System.Numerics;
using Engine.Ui;
using R3;
using EngineColor = Engine.Rendering.Color;

namespace Engine.Tests.Ui;

public sealed class WidgetTests
{
    [Fact]
    public void A_slider_follows_presses_and_drags_along_its_track_and_reports_each_value()
    {
        using var ui = new UiScene();
        var track = UiScene.Corner("Track", ui.Root, 100, 100, 400, 40);
        track.SceneObject.AddComponent<Image>();
        var slider = track.SceneObject.AddComponent<Slider>();
        // Both X anchors are 0 and the size is zero, so the fill starts with no width. The widths
        // checked below can therefore come only from the slider.
        var fill = UiScene.Rect("Fill", track, Vector2.Zero, new(0, 1), new(0.5f), Vector2.Zero, Vector2.Zero);
        slider.FillRect = fill;
        var values = new List<float>();
        using var subscription = slider.ValueChanged.Subscribe(values.Add);

        ui.Press(Along(track, 0.25f));
        ui.MoveTo(Along(track, 0.75f));
        // Half a track length past the right end, at 600 on a track 400 wide. The value stops at
        // 1.
        ui.MoveTo(Along(track, 1.5f));
        ui.Release(Along(track, 1.5f));

        // Three values for four pointer actions: the release at the point already reached reports
        // nothing more. Rounding absorbs float error from the trip through screen coordinates.
        Assert.Equal([0.25f, 0.75f, 1f], values.Select(v => MathF.Round(v, 3)));
        Assert.Equal(400f, fill.Rect.Width, 3);
        // Setting the value from code moves the fill as a drag does: 0.5 of 400 is 200.
        slider.Value = 0.5f;
        Assert.Equal(200f, fill.Rect.Width, 3);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_stays_put()
    {
        using var ui = new UiScene();
        var track = UiScene.Corner("Track", ui.Root, 100, 100, 400, 40);
        track.SceneObject.AddComponent<Image>();
        var slider = track.SceneObject.AddComponent<Slider>();
        // The block comes from a group on the slider's own object, so the slider has to take its
        // groups into account.
        track.SceneObject.AddComponent<CanvasGroup>().Interactable = false;

        ui.Tap(Along(track, 0.5f));

        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_scroll_view_moves_its_content_with_a_drag_and_keeps_it_over_the_view()
    {
        using var ui = new UiScene();
        var view = UiScene.Corner("View", ui.Root, 100, 100, 200, 200);
        view.SceneObject.AddComponent<Image>();
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        // The content hangs from the view's top edge and is 600 tall in a view of 200, which
        // leaves 400 units of travel.
        var content = UiScene.Rect("Content", view, new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 600));
        scroll.Content = content;
        var start = UiScene.Middle(view);
        // Pointer positions are in screen units and anchored positions in canvas units;
        // multiplying by the scale factor makes a drag of 150 move the content by 150 at whatever
        // scale the canvas has.
        var unit = ui.Canvas.ScaleFactor;

        ui.Press(start);
        ui.MoveTo(start - new Vector2(0, 150 * unit));
        Assert.Equal(new Vector2(0, 150), Round(content.AnchoredPosition));

        // Asks for 900 units where 400 are available, so the content stops with its bottom edge at
        // the view's bottom.
        ui.MoveTo(start - new Vector2(0, 900 * unit));
        Assert.Equal(new Vector2(0, 400), Round(content.AnchoredPosition));

        // Far past the start in the other direction; the content stops at 0, its top resting
        // position.
        ui.MoveTo(start + new Vector2(0, 900 * unit));
        ui.Release(start + new Vector2(0, 900 * unit));
        Assert.Equal(Vector2.Zero, Round(content.AnchoredPosition));
    }

    [Fact]
    public void A_scroll_view_reports_its_normalised_position_as_a_drag_a_set_and_a_shrinking_content_move_it()
    {
        using var ui = new UiScene();
        var view = UiScene.Corner("View", ui.Root, 100, 100, 200, 200);
        view.SceneObject.AddComponent<Image>();
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = UiScene.Rect("Content", view, new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 600));
        scroll.Content = content;
        var positions = new List<float>();
        using var subscription = scroll.OnValueChanged.Subscribe(p => positions.Add(MathF.Round(p.Y, 3)));
        var start = UiScene.Middle(view);
        // The vertical position is 1 at the top and 0 at the bottom.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        ui.Press(start);
        // A drag of 100 out of 400 units of travel gives 1 - 100 / 400 = 0.75.
        ui.MoveTo(start - new Vector2(0, 100 * ui.Canvas.ScaleFactor));
        ui.Release(start - new Vector2(0, 100 * ui.Canvas.ScaleFactor));
        Assert.Equal(0.75f, scroll.VerticalNormalizedPosition, 0.001f);

        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(new Vector2(0, 400), Round(content.AnchoredPosition));
        // The content shrinks below the view: it goes back to the top, where it cannot travel.
        content.SizeDelta = new Vector2(0, 150);
        // No frame is run after the resize, so the correction has to be in place by the time the
        // position is read.
        Assert.Equal(Vector2.Zero, Round(content.AnchoredPosition));

        // One report for each change of position: the drag, the set and the shrink. The release
        // adds none.
        Assert.Equal([0.75f, 0f, 1f], positions);
        // With content of 150 in a view of 200 there is no travel to divide by, and the position
        // reads as 1, the top.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_button_clicks_only_while_it_and_its_groups_are_interactable()
    {
        using var ui = new UiScene();
        var box = UiScene.Box("Button", ui.Root, 0, 0, 200, 100);
        var button = box.SceneObject.AddComponent<Button>();
        var clicks = 0;
        using var subscription = button.Clicked.Subscribe(_ => clicks++);

        ui.Tap(UiScene.Middle(box));
        button.Interactable = false;
        ui.Tap(UiScene.Middle(box));
        // The button's own flag is restored first, so the third tap can be stopped only by the
        // group on the root, an ancestor.
        button.Interactable = true;
        ui.Root.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Tap(UiScene.Middle(box));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toggle_flips_on_a_click_shows_its_checkmark_and_reports_changes()
    {
        using var ui = new UiScene();
        var box = UiScene.Box("Toggle", ui.Root, 0, 0, 100, 100);
        var mark = UiScene.Box("Mark", box.Transform, 25, 25, 50, 50);
        // The mark covers the centre of the box, where the taps land. It must not be a raycast
        // target, or it would stand between the pointer and the toggle.
        mark.RaycastTarget = false;
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = mark;
        var changes = new List<bool>();
        using var subscription = toggle.Changed.Subscribe(changes.Add);
        // Assigning the checkmark is enough to bring it in line with the toggle's off state,
        // before any click.
        Assert.False(mark.Enabled);

        ui.Tap(UiScene.Middle(box));
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);
        ui.Tap(UiScene.Middle(box));
        // The second tap already turned the toggle off, so this set changes nothing and must not
        // add a third report.
        toggle.IsOn = false;

        Assert.Equal([true, false], changes);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(72f, 0f, 0.9f)]
    public void The_safe_area_fits_its_rect_to_the_screen_or_an_emulated_inset(float inset, float minY, float maxY)
    {
        using var ui = new UiScene();
        // Anchors, position and size all start out wrong on purpose. A leftover size of 3, for
        // example, would make the width 723 instead of 720.
        var rect = UiScene.Rect("SafeArea", ui.Root, new(0.2f), new(0.4f), new(0.5f), new(5, 5), new(3, 3));
        var safe = rect.SceneObject.AddComponent<SafeArea>();

        safe.EmulatedTopInset = inset;

        Assert.Equal(new Vector2(0, minY), rect.AnchorMin);
        Assert.Equal(1f, rect.AnchorMax.X);
        Assert.Equal(maxY, rect.AnchorMax.Y, 4);
        // In canvas units the full height is 1280; the inset of 72 takes a tenth of it and leaves
        // 1280 * 0.9 = 1152.
        Assert.Equal(new Vector2(720, 1280 * maxY), Round(rect.Rect.Size));
    }

    [Fact]
    public void A_copied_material_changes_alone()
    {
        var shared = new ImageMaterial(new ShownShading());
        shared.SetFloat(ShownShading.Shown, 1f);

        // The copy gets its own values but keeps the same shading instance, so writing to one
        // material leaves the other's numbers alone.
        var own = shared.Copy();
        own.SetFloat(ShownShading.Shown, 0.25f);

        Assert.Equal(1f, shared.GetFloat(ShownShading.Shown));
        Assert.Equal(0.25f, own.GetFloat(ShownShading.Shown));
        // A material on which the value was never set answers with the fallback passed in.
        Assert.Equal(1f, new ImageMaterial().GetFloat(ShownShading.Shown, 1f));
        Assert.Same(shared.Shading, own.Shading);
    }

    [Fact]
    public void A_material_draws_its_image_as_its_shading_says_and_plainly_without_one()
    {
        var shaded = new ImageMaterial(new ShownShading());
        shaded.SetFloat(ShownShading.Shown, 0.25f);
        var plain = new ImageMaterial();
        plain.SetFloat(ShownShading.Shown, 0.25f);
        var red = new EngineColor(200, 20, 20);

        // The shading scales the alpha by the stored value: 0.8 * 0.25 = 0.2. Multiplying by a
        // power of two loses no precision here, so exact comparison holds.
        Assert.Equal((red, 0.2f), shaded.Shade(red, 0.8f));
        // The same value is stored here, but without a shading nothing reads it and the alpha
        // stays 0.8.
        Assert.Equal((red, 0.8f), plain.Shade(red, 0.8f));
    }

    [Fact]
    public void A_sprite_loads_by_key_from_the_content_folder_without_a_window_and_a_missing_one_is_an_error()
    {
        // A new GUID gives each run its own folder, so runs cannot see one another's pictures.
        var content = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(content);
        // The picture is made in ordinary memory and needs no window. Its unequal sides, 24 by 12,
        // would expose a swapped width and height.
        var picture = Raylib_cs.Raylib.GenImageColor(24, 12, new Raylib_cs.Color(1, 2, 3, 255));
        Raylib_cs.Raylib.ExportImage(picture, Path.Combine(content, "icon.png"));
        // The image is native memory that the garbage collector does not free, so it is released
        // once the file is written.
        Raylib_cs.Raylib.UnloadImage(picture);
        using var host = new TestHost(content);
        using var capture = Engine.Diagnostics.Log.Capture();

        var sprite = Sprite.Load(host.Host.Assets, "icon", new SliceBorder(2, 2, 2, 2));
        var missing = Sprite.Load(host.Host.Assets, "nothing");

        Assert.Equal((24, 12), (sprite!.Width, sprite.Height));
        Assert.Null(missing);
        // A missing key gives null together with a logged error, not an exception. The capture has
        // to be open before the load to see it.
        Assert.True(capture.Contains(Engine.Diagnostics.LogLevel.Error, "No sprite with the key 'nothing'"));
    }

    /// <summary>
    /// Turns a fraction of the track's width into a screen point at mid height. On a track 400
    /// wide, 0.25 lies 100 units from the left edge; fractions above 1 give points past the right
    /// end, which the clamping check relies on.
    /// </summary>
    private static Vector2 Along(RectTransform track, float fraction)
    {
        var r = track.Rect;
        return track.LocalPointToScreenPoint(new Vector2(r.XMin + r.Width * fraction, r.Center.Y));
    }

    /// <summary>
    /// Two decimals hide the float noise of scaling, so vectors can be compared exactly.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
