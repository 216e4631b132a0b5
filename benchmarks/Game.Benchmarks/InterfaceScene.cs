/*
 * Builds a canvas full of interface elements, with an event system and a raycaster, as a load for
 * measuring. Build shares one running count among three loops: half the elements become grid
 * cells, two-element rows take most of the rest, and buttons fill up to the exact total. Rect
 * makes and places each rectangle, and the loops add components to what it returns.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Color = Engine.Rendering.Color;
using Image = Engine.Ui.Image;

namespace Game.Benchmarks;

/// <summary>An interface of a given number of elements: a grid of images, a scrolled list of labels, buttons.</summary>
internal static class InterfaceScene
{
    /// <summary>
    /// With 100 elements this gives 50 cells, 20 rows counted as 40, and 10 buttons. With 101 the
    /// last row steps past the limit by one, so 50 cells and 21 rows leave 9 buttons.
    /// </summary>
    public static void Build(int elements)
    {
        new SceneObject("Events").AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Canvas", new RectTransform());
        canvasObject.AddComponent<CanvasScaler>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var root = canvas.RectTransform;
        var made = 0;

        var grid = Rect("Grid", root, 20, 700, 680, 560);
        for (var i = 0; made < elements / 2; i++, made++)
        {
            // Eight cells to a line, from the top down: cell 9 sits at x 85 and y 560 - 120 = 440.
            var cell = Rect($"Cell{i}", grid, i % 8 * 85, 560 - (i / 8 + 1) * 60, 80, 55);
            var image = cell.SceneObject.AddComponent<Image>();
            image.Color = Color.FromFloats(i % 5 / 5f, 0.5f, 1 - i % 7 / 7f);
            image.CornerRadius = i % 3 == 0 ? 12 : 0;
            if (i % 4 == 0)
            {
                image.Type = ImageType.Filled;
                image.FillAmount = (i % 10) / 10f;
                image.FillMethod = i % 8 == 0 ? FillMethod.Radial : FillMethod.Horizontal;
            }
        }

        var view = Rect("View", root, 20, 100, 400, 580);
        view.SceneObject.AddComponent<Image>().Color = new Color(30, 40, 60);
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var list = Rect("List", view, 0, 0, 400, 2000);
        // Replaces the lower-left anchoring from Rect, so that the list hangs from the top left
        // corner of the view.
        list.AnchorMin = list.AnchorMax = new Vector2(0, 1);
        list.Pivot = new Vector2(0, 1);
        list.AnchoredPosition = Vector2.Zero;
        scroll.Content = list;
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6;
        layout.ControlChildWidth = true;
        for (var i = 0; made < elements - 10; i++, made += 2)
        {
            var row = Rect($"Row{i}", list, 0, 0, 10, 70);
            row.SceneObject.AddComponent<Image>().Color = new Color(70, 90, 140);
            var label = Rect($"Text{i}", row, 10, 10, 380, 50).SceneObject.AddComponent<Label>();
            label.Text = $"Row {i}: <b>bold</b> and <color=#FFC040>colour</color>";
            label.FontSize = 28;
            label.RaycastTarget = false;
        }

        for (; made < elements; made++)
        {
            // At most ten buttons are left to make and their numbers are consecutive, so no two
            // share a slot.
            var button = Rect($"Button{made}", root, 440, 100 + (made % 10) * 58, 260, 50);
            button.SceneObject.AddComponent<Image>().Color = new Color(200, 120, 60);
            button.SceneObject.AddComponent<Engine.Ui.Button>();
        }
    }

    private static RectTransform Rect(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var rect = new RectTransform();
        _ = new SceneObject(name, rect);
        rect.SetParent(parent, false);
        // With anchors and pivot at zero, x and y run from the parent's lower left corner.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return rect;
    }
}
