using Engine.Assets;
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;
using Tutorials.Common.Vignette;

namespace Game.Tutorials.Overlays;

/// <summary>
/// The parts the tutorials' overlay templates share: a canvas on the interface camera, the vignette, the
/// step groups and the caption panel, in one look.
/// </summary>
public static class OverlayKit
{
    private static readonly Color CaptionPanel = Color.FromHex("#1B2432");
    private static readonly Color CaptionRim = Color.FromHex("#F2B33D");
    private static readonly Color CaptionText = Color.FromHex("#FFF6DC");

    /// <summary>The overlay's root canvas on <paramref name="layer"/> at <paramref name="order"/>, drawn with the interface camera once injected.</summary>
    public static Canvas Root(string name, string layer, int order)
    {
        var canvas = SceneKit.RootCanvas(name, layer, order, receivesTouches: true);
        canvas.RenderMode = CanvasRenderMode.Camera;
        return canvas;
    }

    /// <summary>The full-screen vignette, hidden and letting touches through until a step shows it.</summary>
    public static VignetteView Vignette(RectTransform parent)
    {
        var view = VignetteBuilder.Build(parent);
        view.BlocksRaycasts = false;
        return view;
    }

    /// <summary>A pointer root: an empty point the overlay moves onto the step's target.</summary>
    public static SceneObject Pointer(Transform parent) =>
        SceneKit.Place("Pointer", parent, new Vector2(0.5f), Vector2.Zero).SceneObject;

    /// <summary>A group that starts hidden, for one step's graphics.</summary>
    public static CanvasGroup Group(string name, Transform parent)
    {
        var group = SceneKit.Stretch(name, parent).SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        return group;
    }

    /// <summary>A caption panel of one line, centred at <paramref name="offset"/> from a point of its group (the centre by default).</summary>
    public static Label Caption(Transform group, string text, Vector2 offset, Vector2? anchor = null, float width = 520f)
    {
        var rect = SceneKit.Place("Caption", group, anchor ?? new Vector2(0.5f), new Vector2(width, 96f), offset);
        var rim = SceneKit.Image(rect, CaptionRim, 26f);
        rim.RaycastTarget = false;
        var panel = SceneKit.Image(SceneKit.Stretch("Panel", rect, 4f), CaptionPanel, 22f);
        panel.RaycastTarget = false;
        var label = SceneKit.Label(SceneKit.Stretch("Text", rect, 16f), text, 34f, CaptionText);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A tutorial handler's template: an object named <paramref name="name"/> under the parent, given its handler by <paramref name="attach"/>.</summary>
    public static Template Handler(string key, string name, Action<SceneObject> attach) => new(key, parent =>
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        attach(obj);
        return obj;
    });

    /// <summary>An overlay's root canvas under <paramref name="parent"/>, with its overlay, the vignette and one pointer root.</summary>
    public static T Overlay<T>(Transform? parent, string name, string layer, int order) where T : TutorialOverlay, new()
    {
        var canvas = Root(name, layer, order);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        var overlay = canvas.SceneObject.AddComponent<T>();
        overlay._canvas = canvas;
        overlay.overlayVignetteView = Vignette(canvas.RectTransform);
        overlay.indicatorElementRoots.Add(Pointer(canvas.Transform));
        return overlay;
    }
}
