/*
 * Checks three layout helpers in a headless game: the fitter that copies a source's height into a
 * layout element, the setters that report whether a value changed, and the canvas helper that fits
 * a safe-area child. Tests alter a size or the backend's window, step frames, then read rects,
 * anchors and event counts. CanvasHelper has static state, so it is reset before and after each
 * test, while the static LayoutRebuilder.Requests is compared only with a reading taken earlier in
 * the same test.
 */
using System.Numerics;
using Common.UI;
using Engine.Devices;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Tests.Support;
using Vexa.Runtime.UI.Layout;

namespace Game.Tests.Ui.Layout;

[Collection(SerialCollection.Name)]
public sealed class LayoutHelperTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    /// <summary>
    /// Field initialisers run before this body, so the headless game already exists when the reset
    /// happens. Tests add handlers to a static event without removing them and rely on the resets
    /// to stay apart.
    /// </summary>
    public LayoutHelperTests() => CanvasHelper.ResetForTests();

    [Fact]
    public void A_source_height_within_the_tolerance_of_the_preferred_height_changes_nothing_and_asks_no_rebuild()
    {
        // As a float, 100.00001 is one step above 100, about 0.0000076 away. An exact comparison
        // would see a change here; only a tolerance leaves the element alone.
        var (fitter, source, element) = Fitter(100f, 100.00001f);
        var requests = LayoutRebuilder.Requests;

        _game.Frames(1);

        Assert.Equal(100.00001f, element.PreferredHeight);
        Assert.Equal(requests, LayoutRebuilder.Requests);
        Assert.Empty(fitter.Tracker.Driven);
        Assert.Equal(100f, source.Rect.Height);
    }

    [Fact]
    public void A_grown_source_sets_the_height_and_preferred_height_at_the_next_late_update_and_asks_one_rebuild()
    {
        var (fitter, source, element) = Fitter(100f, 100f);
        _game.Frames(1);
        // Read after a settling frame, so the difference below counts only the request caused by
        // the growth from 100 to 140.
        var requests = LayoutRebuilder.Requests;

        source.SizeDelta = new Vector2(200f, 140f);
        _game.Frames(1);

        Assert.Equal(140f, element.PreferredHeight);
        Assert.Equal(140f, fitter.rectTransform.Rect.Height);
        Assert.Equal(requests + 1, LayoutRebuilder.Requests);
        // The fitter claims the vertical size alone, which leaves the width to others.
        Assert.Equal(DrivenTransformProperties.SizeDeltaY, Assert.Single(fitter.Tracker.Driven).Properties);
    }

    [Fact]
    public void The_vertical_group_gives_a_child_its_preferred_height()
    {
        var (_, _, element) = Fitter(100f, 100f);
        source(element).SizeDelta = new Vector2(200f, 180f);
        // The fitter writes the preferred height in a late update and asks for a rebuild; the
        // second frame leaves room for the group to apply it.
        _game.Frames(2);

        Assert.Equal(180f, element.Get<RectTransform>()!.Rect.Height);
        Assert.Equal(180f, ((RectTransform)element.Transform).SizeDelta.Y);

        static RectTransform source(LayoutElement element) => element.Get<SizeFitterToLayoutElement>()!.m_source!;
    }

    [Fact]
    public void Set_class_stores_only_a_different_object_and_set_color_only_a_different_colour()
    {
        var kept = new object();
        var current = kept;
        Assert.False(SetPropertyUtility.SetClass(ref current, kept));
        Assert.Same(kept, current);
        object? none = null;
        // Null against null counts as no change.
        Assert.False(SetPropertyUtility.SetClass(ref none, null));
        Assert.True(SetPropertyUtility.SetClass(ref current, new object()));
        Assert.NotSame(kept, current);

        var colour = new Color(1, 2, 3, 4);
        Assert.False(SetPropertyUtility.SetColor(ref colour, new Color(1, 2, 3, 4)));
        // The two colours differ only in alpha, 4 against 5, so the comparison must cover that
        // channel too.
        Assert.True(SetPropertyUtility.SetColor(ref colour, new Color(1, 2, 3, 5)));
        Assert.Equal(5, colour.A);
    }

    [Fact]
    public void A_change_of_the_safe_area_alone_refits_the_safe_area_child_of_every_helper_and_raises_no_event()
    {
        var raised = 0;
        var first = HelpedCanvas("First");
        var second = HelpedCanvas("Second");
        // Subscribed after both canvases woke, so nothing raised during their set-up is counted.
        CanvasHelper.OnResolutionOrOrientationChanged += () => raised++;
        var (w, h) = (_game.Backend.Width, _game.Backend.Height);
        Assert.Equal(Vector2.One, first.AnchorMax);

        // A notch of 40 px at the top and a bar of 20 px at the bottom.
        _game.Backend.SafeAreaOverride = new ScreenRect(0, 40, w, h - 60);
        _game.Frames(1);

        foreach (var child in new[] { first, second })
        {
            // The safe rectangle counts from the top, the anchors from the bottom. At a height of
            // 640 the anchors become 20 / 640 = 0.03125 and 600 / 640 = 0.9375.
            Assert.Equal(new Vector2(0f, 20f / h), child.AnchorMin);
            Assert.Equal(new Vector2(1f, (h - 40f) / h), child.AnchorMax);
        }
        Assert.Equal(0, raised);
    }

    [Fact]
    public void A_hidden_first_helper_leaves_the_watching_to_the_next_shown_one()
    {
        var hidden = HelpedCanvas("Pooled");
        var shown = HelpedCanvas("Shown");
        var raised = 0;
        CanvasHelper.OnResolutionOrOrientationChanged += () => raised++;
        // The helper that woke first is switched off, so the second has to notice the change. The
        // inactive canvas must still be refitted.
        hidden.Parent!.SceneObject.SetActive(false);
        var (w, h) = (_game.Backend.Width, _game.Backend.Height);

        _game.Backend.SafeAreaOverride = new ScreenRect(0, 40, w, h - 50);
        _game.Backend.Resize(w, h - 10);
        _game.Frames(2);

        // The safe area starts at 40 and is h - 50 high, so it ends at h - 10, the new foot of the
        // window. The lower inset is therefore 0 and the upper anchor is (h - 50) / (h - 10).
        foreach (var child in new[] { hidden, shown }) Assert.Equal(new Vector2(1f, (h - 50f) / (h - 10f)), child.AnchorMax);
        // Safe area and size changed together and two frames passed, yet the event is raised once.
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_resize_raises_the_event_once()
    {
        var raised = 0;
        HelpedCanvas("Only");
        CanvasHelper.OnResolutionOrOrientationChanged += () => raised++;

        _game.Backend.Resize(360, 640);
        _game.Frames(3);

        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_window_with_no_size_is_not_fitted()
    {
        var child = HelpedCanvas("Only");
        _game.Backend.Resize(0, 0);
        _game.Backend.SafeAreaOverride = new ScreenRect(0, 0, 0, 0);

        // Dividing by a zero width or height would give unusable anchors, so the child has to keep
        // its full stretch from 0 to 1.
        _game.Frames(1);

        Assert.Equal(Vector2.Zero, child.AnchorMin);
        Assert.Equal(Vector2.One, child.AnchorMax);
    }

    /// <summary>A fitter on a child of a vertical group that follows a source of the given height.</summary>
    private static (SizeFitterToLayoutElement Fitter, RectTransform Source, LayoutElement Element) Fitter(float sourceHeight, float preferred)
    {
        var (_, root) = HeadlessCanvas.Build();
        var column = Child("Column", root);
        column.AnchorMin = Vector2.Zero;
        column.AnchorMax = Vector2.One;
        column.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The source hangs under the root and not under the column, so the vertical group cannot
        // resize it.
        var source = Child("Source", root);
        source.SizeDelta = new Vector2(200f, sourceHeight);
        var panel = Child("Panel", column);
        panel.SizeDelta = new Vector2(200f, preferred);
        var element = panel.SceneObject.AddComponent<LayoutElement>();
        element.PreferredHeight = preferred;
        var fitter = panel.SceneObject.AddComponent<SizeFitterToLayoutElement>();
        // Set after AddComponent, so the fitter wakes without a source and first meets it on a
        // later update.
        fitter.m_source = source;
        return (fitter, source, element);
    }

    private static RectTransform HelpedCanvas(string name)
    {
        var (_, root) = HeadlessCanvas.Build();
        // Switched off while it is assembled, so the helper wakes only at SetActive(true), when
        // the child it looks up by name is already there.
        root.SceneObject.SetActive(false);
        var child = Child(CanvasHelper.SafeAreaName, root);
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        root.SceneObject.Name = name;
        root.SceneObject.AddComponent<CanvasHelper>();
        root.SceneObject.SetActive(true);
        return child;
    }

    private static RectTransform Child(string name, Transform parent)
    {
        var rect = new RectTransform();
        new SceneObject(name, rect).Transform.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    public void Dispose()
    {
        CanvasHelper.ResetForTests();
        _game.Dispose();
    }
}
