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
            DrawNode(painter, canvas.SceneObject, above.Alpha, canvas.SceneObject.Host.Ui.Screen.Height, isRoot: true);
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
        var world = canvas.RectTransform.ScreenToWorld(screenPoint);
        HitNode(canvas.SceneObject, world, CanvasGroup.Resolve(canvas.Transform.Parent).BlocksRaycasts, false, true, ref hit);
        return hit;
    }

    private static void DrawNode(IPainter painter, SceneObject obj, float alpha, int screenHeight, bool isRoot = false)
    {
        if (!obj.ActiveInHierarchy) return;
        alpha = Inspect(obj, new CanvasGroupState(alpha, true, true), out var clip, out var drawsApart, out _, out _).Alpha;
        if (drawsApart && !isRoot) return;
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case Graphic { Enabled: true } graphic when alpha > 0f:
                    graphic.Draw(painter, alpha, screenHeight);
                    break;
                case ICanvasDrawable { IsVisible: true } drawable when c.Enabled:
                    DrawForeign(painter, obj, drawable, screenHeight);
                    break;
            }
        }
        if (clip is not null) UiPainter.PushClip(painter, clip.RectTransform);
        foreach (var child in obj.Transform.Children)
            DrawNode(painter, child.SceneObject, alpha, screenHeight);
        if (clip is not null) UiPainter.PopClip(painter);
    }

    private static void DrawForeign(IPainter painter, SceneObject obj, ICanvasDrawable drawable, int screenHeight)
    {
        var toScreen = UiPainter.WorldToScreen(screenHeight);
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

    private static void HitNode(SceneObject obj, Vector2 world, bool blocks, bool raycastable, bool isRoot, ref Graphic? hit)
    {
        if (!obj.ActiveInHierarchy) return;
        blocks = Inspect(obj, new CanvasGroupState(1f, blocks, true), out var clip, out var drawsApart, out var isCanvas, out var hasRaycaster).BlocksRaycasts;
        if (drawsApart && !isRoot) return;
        if (isCanvas) raycastable = hasRaycaster;
        if (blocks && raycastable)
        {
            foreach (var c in obj.Components)
            {
                if (c is Graphic { Enabled: true, RaycastTarget: true } graphic && graphic.RectTransform.ContainsWorldPoint(world)) hit = graphic;
            }
        }
        // Content scrolled out of a view is hidden there, so it cannot be touched there either.
        if (clip is not null && !clip.RectTransform.ContainsWorldPoint(world)) return;
        foreach (var child in obj.Transform.Children)
            HitNode(child.SceneObject, world, blocks, raycastable, false, ref hit);
    }

    /// <summary>
    /// What the walks need of an object's components besides its graphics, in one look: the canvas groups'
    /// state below it, its scroll view, whether it is a child canvas drawn apart, is a canvas, has a raycaster.
    /// </summary>
    // Plain locals and out values rather than one returned struct: the struct's copies stalled on every object.
    private static CanvasGroupState Inspect(
        SceneObject obj, CanvasGroupState above, out ScrollView? clip, out bool drawsApart, out bool isCanvas, out bool hasRaycaster)
    {
        var state = above;
        ScrollView? view = null;
        bool apart = false, canvasHere = false, raycaster = false;
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case CanvasGroup { Enabled: true, IsDestroyed: false } group:
                    state = group.Apply(state);
                    break;
                case Canvas { IsDestroyed: false } canvas:
                    apart |= !canvas.Enabled || canvas.OverrideSorting;
                    canvasHere |= canvas.Enabled;
                    break;
                case GraphicRaycaster { Enabled: true, IsDestroyed: false }:
                    raycaster = true;
                    break;
                case ScrollView { Enabled: true } scroll:
                    view = scroll;
                    break;
            }
        }
        clip = view;
        drawsApart = apart;
        isCanvas = canvasHere;
        hasRaycaster = raycaster;
        return state;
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
