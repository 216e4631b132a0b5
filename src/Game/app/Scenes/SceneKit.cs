using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace Game.App.Scenes;

/// <summary>Small helpers for building interface trees in scene code.</summary>
public static class SceneKit
{
    /// <summary>An interface object stretched over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var rect = Rect(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return rect;
    }

    /// <summary>An interface object anchored at a point of its parent (0..1 from the bottom left), of a given size.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = Rect(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A root canvas scaled to the project's reference resolution.</summary>
    public static Canvas RootCanvas(string name, string sortingLayer, int sortingOrder, bool receivesTouches)
    {
        var obj = new SceneObject(name, new RectTransform());
        obj.AddComponent<CanvasScaler>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = sortingOrder;
        if (receivesTouches) obj.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static Image Image(RectTransform rect, Color color, float cornerRadius = 0f)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Label Label(RectTransform rect, string text, float fontSize, Color color)
    {
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        return label;
    }

    private static RectTransform Rect(string name, Transform parent)
    {
        var rect = new RectTransform();
        new SceneObject(name, rect).Transform.SetParent(parent, worldPositionStays: false);
        return rect;
    }
}
