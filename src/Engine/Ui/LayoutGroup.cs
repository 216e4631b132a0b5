using System.Numerics;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Lines up its active child rects one after another, once a frame before raycasting and before drawing.
/// Children keep their own sizes unless the group controls them: across the line a controlled child fills the
/// free space, along it the controlled children share it evenly. In a vertical group a child with a preferred
/// height (its <see cref="LayoutElement"/>'s, or its label's text) keeps that height.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = [];
    private readonly List<float?> _preferred = [];
    private UiSystem? _ui;

    public Padding Padding { get; set; }

    /// <summary>Interface units between neighbouring children.</summary>
    public float Spacing { get; set; }

    public ChildAlignment ChildAlignment { get; set; }

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>
    /// Sizes the group's own rect along its line to hold its children and padding, so a scroll view's content grows
    /// with its rows; it needs the rect's anchors to meet along that line, and children keep their own sizes along it.
    /// </summary>
    public bool FitContent { get; set; }

    private protected abstract bool IsVertical { get; }

    /// <summary>
    /// The height a vertical group gives a child of <paramref name="width"/>: its layout element's, when set, else its
    /// label's text at that width; null leaves it to the group.
    /// </summary>
    private float? Preferred(RectTransform child, float width)
    {
        if (!IsVertical) return null;
        if (child.SceneObject.Get<LayoutElement>() is { IsActiveAndEnabled: true, PreferredHeight: >= 0f } element) return element.PreferredHeight;
        return child.SceneObject.Get<Label>() is { IsActiveAndEnabled: true } label ? label.PreferredHeightAt(width) : null;
    }

    protected override void OnEnable()
    {
        _ui = SceneObject.Host.Ui;
        _ui.Add(this);
    }

    protected override void OnDisable() => _ui?.Remove(this);

    internal void Arrange()
    {
        if (Transform is not RectTransform own) return;
        _children.Clear();
        foreach (var child in own.Children)
        {
            if (child is RectTransform rect && child.SceneObject.ActiveSelf) _children.Add(rect);
        }
        var along = IsVertical ? 1 : 0;
        var padding = IsVertical ? Padding.Top + Padding.Bottom : Padding.Left + Padding.Right;
        if (_children.Count == 0)
        {
            if (FitContent) Fit(own, along, padding);
            return;
        }

        var rect0 = own.Rect;
        var free = new Vector2(rect0.Width - Padding.Left - Padding.Right, rect0.Height - Padding.Top - Padding.Bottom);
        var across = 1 - along;
        var controlAlong = IsVertical ? ControlChildHeight : ControlChildWidth;
        var controlAcross = IsVertical ? ControlChildWidth : ControlChildHeight;
        var gaps = Spacing * (_children.Count - 1);
        // A child with a preferred height keeps it in a vertical group; the others share what is left.
        var preferred = _preferred;
        preferred.Clear();
        var sharing = 0;
        var taken = 0f;
        foreach (var child in _children)
        {
            var height = Preferred(child, controlAcross ? free.X : child.Rect.Width);
            preferred.Add(height);
            if (height is { } h) taken += h;
            else sharing++;
        }
        var shared = sharing == 0 ? 0f : (Get(free, along) - gaps - taken) / sharing;

        var total = gaps;
        for (var i = 0; i < _children.Count; i++)
            total += preferred[i] ?? (controlAlong && !FitContent ? shared : Get(_children[i].Rect.Size, along));
        if (FitContent)
        {
            Fit(own, along, total + padding);
            rect0 = own.Rect;
            free = new Vector2(rect0.Width - Padding.Left - Padding.Right, rect0.Height - Padding.Top - Padding.Bottom);
            controlAlong = false;
        }

        var align = Alignment();
        // Positions run from the rect's top-left corner, x right and y down, then turn into anchored positions.
        var cursor = (Get(free, along) - total) * Get(align, along);
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            var size = child.Rect.Size;
            if (preferred[i] is { } height) size = Set(size, along, height);
            else if (controlAlong) size = Set(size, along, shared);
            if (controlAcross) size = Set(size, across, Get(free, across));
            var offset = Vector2.Zero;
            offset = Set(offset, along, cursor);
            offset = Set(offset, across, (Get(free, across) - Get(size, across)) * Get(align, across));
            var topLeft = new Vector2(Padding.Left + offset.X, Padding.Top + offset.Y);

            var anchor = new Vector2(0f, 1f);
            var position = new Vector2(
                topLeft.X + child.Pivot.X * size.X,
                -(topLeft.Y + (1f - child.Pivot.Y) * size.Y));
            cursor += Get(size, along) + Spacing;
            // Arranged twice a frame and mostly as before: a child already in place is not placed again.
            if (child.AnchorMin == anchor && child.AnchorMax == anchor && child.SizeDelta == size && child.AnchoredPosition == position) continue;
            child.AnchorMin = anchor;
            child.AnchorMax = anchor;
            child.SizeDelta = size;
            child.AnchoredPosition = position;
        }
    }

    private static void Fit(RectTransform own, int along, float size)
    {
        if (Get(own.AnchorMin, along) != Get(own.AnchorMax, along) || Get(own.SizeDelta, along) == size) return;
        own.SizeDelta = Set(own.SizeDelta, along, size);
    }

    /// <summary>The alignment as fractions of the free space, x from the left and y from the top.</summary>
    private Vector2 Alignment()
    {
        var index = (int)ChildAlignment;
        return new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
