using Engine.Scenes;
using Engine.Ui;

namespace Game.Tutorials.Helpers;

/// <summary>Lifts an interface element onto a canvas of its own, drawn and touched by its own layer and order.</summary>
public static partial class RectTransformCanvasAdder
{
    /// <summary>Lifts <paramref name="rectTransform"/> onto <paramref name="layer"/> at <paramref name="overlay"/>; disposing the handle undoes it once.</summary>
    public static IDisposable MoveToCanvas(RectTransform rectTransform, string layer, int overlay)
    {
        var obj = rectTransform.SceneObject;
        IDisposable handle;
        var canvas = obj.Get<Canvas>();
        if (canvas is not null)
        {
            handle = new CanvasReturnerToStateDisposable(canvas, canvas.OverrideSorting, canvas.SortingLayerName, canvas.SortingOrder);
        }
        else
        {
            canvas = obj.AddComponent<Canvas>();
            var raycaster = obj.AddComponent<GraphicRaycaster>();
            handle = new CanvasDestroyerDisposable([raycaster, canvas]);
        }
        canvas.OverrideSorting = true;
        canvas.SortingOrder = overlay;
        canvas.SortingLayerName = layer;
        return handle;
    }
}
