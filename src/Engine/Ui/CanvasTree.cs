using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>
/// Walks a sorting-root canvas in drawing order: an object's graphics, then its children in sibling order, so
/// later siblings are on top. Nested canvases that override the sorting (or are disabled) are left to themselves.
/// </summary>
internal static class CanvasTree
{
    public static void Draw(Canvas canvas, IPainter painter)
    {
        var above = CanvasGroup.Resolve(canvas.Transform.Parent);
        UiPainter.BeginCanvas(painter);
        try
        {
            var clips = PushAncestorClips(painter, canvas.Transform.Parent);
            DrawNode(painter, canvas.SceneObject, above.Alpha);
            for (var i = 0; i < clips; i++) UiPainter.PopClip(painter);
        }
        finally
        {
            UiPainter.EndCanvas(painter);
        }
    }

    /// <summary>The topmost enabled raycast target under the point, or null.</summary>
    public static Graphic? Raycast(Canvas canvas, Vector2 screenPoint)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            if (ClipOf(t.SceneObject) is { } clip && !clip.RectTransform.RectangleContainsScreenPoint(screenPoint)) return null;
        }
        Graphic? hit = null;
        HitNode(canvas.SceneObject, screenPoint, CanvasGroup.Resolve(canvas.Transform.Parent).BlocksRaycasts, false, ref hit);
        return hit;
    }

    private static void DrawNode(IPainter painter, SceneObject obj, float alpha)
    {
        if (!obj.ActiveInHierarchy) return;
        alpha = CanvasGroup.Enter(obj, new CanvasGroupState(alpha, true, true)).Alpha;
        ScrollView? clip = null;
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case Graphic { Enabled: true } graphic when alpha > 0f:
                    graphic.Draw(painter, alpha);
                    break;
                case ICanvasDrawable { IsVisible: true } drawable when c.Enabled:
                    DrawForeign(painter, obj, drawable);
                    break;
                case ScrollView { Enabled: true } scroll:
                    clip = scroll;
                    break;
            }
        }
        if (clip is not null) UiPainter.PushClip(painter, clip.RectTransform);
        foreach (var child in obj.Transform.Children)
        {
            if (!DrawsApart(child.SceneObject)) DrawNode(painter, child.SceneObject, alpha);
        }
        if (clip is not null) UiPainter.PopClip(painter);
    }

    private static void DrawForeign(IPainter painter, SceneObject obj, ICanvasDrawable drawable)
    {
        var toScreen = UiPainter.WorldToScreen(obj.Host.Ui.Screen);
        painter.PushTransform(obj.Transform.LocalToWorldMatrix * toScreen);
        try
        {
            drawable.DrawInCanvas(painter, toScreen);
        }
        finally
        {
            painter.PopTransform();
        }
    }

    private static void HitNode(SceneObject obj, Vector2 point, bool blocks, bool raycastable, ref Graphic? hit)
    {
        if (!obj.ActiveInHierarchy) return;
        if (Canvas.Find(obj) is not null) raycastable = HasRaycaster(obj);
        blocks = CanvasGroup.Enter(obj, new CanvasGroupState(1f, blocks, true)).BlocksRaycasts;
        ScrollView? clip = null;
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case Graphic { Enabled: true, RaycastTarget: true } graphic when blocks && raycastable:
                    if (graphic.RectTransform.RectangleContainsScreenPoint(point)) hit = graphic;
                    break;
                case ScrollView { Enabled: true } scroll:
                    clip = scroll;
                    break;
            }
        }
        // Content scrolled out of a view is hidden there, so it cannot be touched there either.
        if (clip is not null && !clip.RectTransform.RectangleContainsScreenPoint(point)) return;
        foreach (var child in obj.Transform.Children)
        {
            if (!DrawsApart(child.SceneObject)) HitNode(child.SceneObject, point, blocks, raycastable, ref hit);
        }
    }

    /// <summary>A child canvas that sorts on its own, or is switched off, is not part of its parent's drawing.</summary>
    private static bool DrawsApart(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is Canvas { IsDestroyed: false } canvas && (!canvas.Enabled || canvas.OverrideSorting)) return true;
        }
        return false;
    }

    private static bool HasRaycaster(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is GraphicRaycaster { Enabled: true, IsDestroyed: false }) return true;
        }
        return false;
    }

    private static ScrollView? ClipOf(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return null;
        foreach (var c in obj.Components)
        {
            if (c is ScrollView { Enabled: true, IsDestroyed: false } scroll) return scroll;
        }
        return null;
    }

    // Each host draws on its own thread, so each thread keeps its own list.
    [ThreadStatic] private static List<ScrollView>? _ancestorClips;

    /// <summary>A canvas sorted on its own still stays inside the scroll views above it.</summary>
    private static int PushAncestorClips(IPainter painter, Transform? from)
    {
        var views = _ancestorClips ??= [];
        views.Clear();
        for (var t = from; t is not null; t = t.Parent)
        {
            if (ClipOf(t.SceneObject) is { } clip) views.Add(clip);
        }
        for (var i = views.Count - 1; i >= 0; i--)
            UiPainter.PushClip(painter, views[i].RectTransform);
        return views.Count;
    }
}
